using System.Numerics;
using System.Text.Json;
using Kelvaro.Abilities;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// One scripted run over both ladders of the course, written as the player trace and read back: no snaps or
/// sudden turns, and the paws stay out of the walls behind the ladders while the cat is on them.
/// </summary>
public sealed class LadderRunTests
{
    private const float LineZ = 5.88f;
    private const float MaxMove = 0.25f;
    private const float MaxTurn = 25f;
    private const float PawSink = 0.03f;

    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly ClimbLadderAbility _ladder;
    private readonly MemoryStream _output = new();
    private readonly HashSet<int> _teleports = [];
    private readonly List<bool> _onLadder = [];
    private readonly Bounds[] _walls;
    private int _frame;

    public LadderRunTests()
    {
        _ladder = _c.World.Cat.GetComponent<ClimbLadderAbility>()!;
        _walls = [.. new[] { "Ladder Platform", "Ladder Tower" }.Select(n => GameObject.Find(n)!.GetComponent<Collider>()!.bounds)];
    }

    private bool OnLadder => ReferenceEquals(_c.World.Scheduler.CurrentAbility, _ladder);

    [Fact]
    public void A_run_over_both_ladders_moves_and_turns_smoothly_and_keeps_the_paws_out_of_the_walls()
    {
        using var trace = new PlayerTraceWriter(_output);
        _c.World.AfterStep = () =>
        {
            trace.WriteFrame();
            _onLadder.Add(OnLadder);
            _frame++;
        };

        // The 6 m ladder: up, over the top onto the platform.
        JumpOn("Ladder 6 m");
        Stick(1f);
        _c.WaitFor(() => !OnLadder, 9f, "the climb over the top of the 6 m ladder to end");
        Stick(0f);
        _c.World.Seconds(1f);
        Assert.True(_c.World.Mover.IsGrounded() && _c.World.Position.Y > 5.9f, $"standing on the platform at {_c.World.Position}");

        // The 4 m ladder: up to the top, held there, down a little, let go; caught again and climbed down to the ground.
        JumpOn("Ladder 4 m");
        Stick(1f);
        _c.WaitFor(() => _ladder.StopUp, 5f, "the top limit of the 4 m ladder");
        _c.World.Seconds(1f);
        Stick(-1f);
        _c.World.Seconds(1f);
        Stick(0f);
        _c.Press(a => a.drop = true);
        _c.WaitFor(() => _c.World.Mover.IsGrounded(), 3f, "the landing after letting go");
        _c.World.Seconds(2.2f);
        JumpOn("Ladder 4 m");
        Stick(-1f);
        _c.WaitFor(() => !OnLadder, 3f, "the ground at the foot of the 4 m ladder to end the climb");
        Stick(0f);
        _c.World.Seconds(1f);
        trace.Flush();

        var lines = System.Text.Encoding.UTF8.GetString(_output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(_frame, lines.Length);
        Vector3? lastPos = null;
        float lastYaw = 0f;
        int ladderFrames = 0;
        for (int f = 0; f < lines.Length; f++)
        {
            using var doc = JsonDocument.Parse(lines[f]);
            var row = doc.RootElement;
            var pos = Vec(row.GetProperty("pos"));
            float yaw = row.GetProperty("yaw").GetSingle();
            if (lastPos is { } last && !_teleports.Contains(f))
            {
                float moved = Vector3.Distance(last, pos);
                float turned = MathF.Abs(Mathf.DeltaAngle(lastYaw, yaw));
                Assert.True(moved <= MaxMove, $"frame {f} moved the cat {moved:0.000} m: {lines[f]}");
                Assert.True(turned <= MaxTurn, $"frame {f} turned the cat {turned:0.0}°: {lines[f]}");
            }
            lastPos = pos;
            lastYaw = yaw;
            if (!_onLadder[f]) continue;
            ladderFrames++;
            foreach (var hand in row.GetProperty("hands").EnumerateArray())
            {
                var paw = Vec(hand);
                foreach (var wall in _walls)
                    Assert.False(Inside(wall, paw), $"frame {f}: a paw at {paw} is inside the wall {wall.min}…{wall.max}: {lines[f]}");
            }
        }
        Assert.True(ladderFrames > 450, $"only {ladderFrames} frames on a ladder");
    }

    private static Vector3 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    private static bool Inside(Bounds b, Vector3 p) =>
        p.X > b.min.X + PawSink && p.X < b.max.X - PawSink &&
        p.Y > b.min.Y + PawSink && p.Y < b.max.Y - PawSink &&
        p.Z > b.min.Z + PawSink && p.Z < b.max.Z - PawSink;

    private void Stick(float y) => _c.World.Script = a => a.move = new Vector2(0, y);

    private void JumpOn(string station)
    {
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.World.PlaceAt(station + " Start");
        _teleports.Add(_frame);
        _c.World.Step(10);
        bool jumped = false;
        _c.World.Script = a =>
        {
            a.move = new Vector2(0, 1);
            a.jump = !jumped && _c.World.Position.Z > LineZ - 1.3f;
            jumped |= a.jump;
        };
        _c.WaitFor(() => OnLadder, 3f, $"the {station} to be caught after a jump at it");
        Stick(0f);
        _c.World.Step(20);
    }
}
