using System.Numerics;
using System.Text.Json;
using Kelvaro.Debugging;
using Ledgecat.Content.Animation;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// One scripted run through every station of the course, written as the player trace and read back:
/// the motion a player sees must have no snaps or sudden turns, and the paws must stay out of the stone.
/// </summary>
public sealed class ClimbingCourseRunTests
{
    private const float Face = 6f;
    private const float MaxMove = 0.25f;
    private const float MaxTurn = 25f;
    // How far a paw may sink into a climbable block before it reads as passing through it.
    private const float PawSink = 0.03f;

    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly MemoryStream _output = new();
    private readonly HashSet<int> _teleports = [];
    private readonly List<Bounds[]> _solidsPerFrame = [];
    private readonly Collider[] _climbable;
    private int _frame;

    public ClimbingCourseRunTests()
    {
        int mask = LayerMask.GetMask("Climbable", "Ledge");
        _climbable = [.. EngineObject.FindObjectsOfType<Collider>().Where(col => (mask & (1 << col.gameObject.layer)) != 0 && !col.isTrigger)];
    }

    [Fact]
    public void A_run_through_the_whole_course_moves_and_turns_smoothly_and_keeps_the_paws_out_of_the_ledges()
    {
        using var trace = new PlayerTraceWriter(_output);
        _c.World.AfterStep = () =>
        {
            trace.WriteFrame();
            _solidsPerFrame.Add([.. _climbable.Select(col => col.bounds)]);
            _frame++;
        };

        ClimbUpAt("Wall 1.8");
        Hang("Wall 2.2");
        Shimmy(-1, 1f);
        ClimbUp();
        Hang("Wall 2.6");
        Drop();
        Hang("Long Wall");
        Shimmy(+1, 3f);
        ClimbUp();
        MovingLedge();
        HopDownTheLips();
        ClimbUpAt("Overhang");
        foreach (string wall in new[] { "Blocked Wall", "No Climb Wall", "Too High Wall" }) JumpAt(wall);
        trace.Flush();

        var lines = System.Text.Encoding.UTF8.GetString(_output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(_frame, lines.Length);
        var seen = new HashSet<string>();
        Vector3? lastPos = null;
        float lastYaw = 0f;
        for (int f = 0; f < lines.Length; f++)
        {
            using var doc = JsonDocument.Parse(lines[f]);
            var row = doc.RootElement;
            var pos = Vec(row.GetProperty("pos"));
            float yaw = row.GetProperty("yaw").GetSingle();
            if (row.GetProperty("climb").ValueKind == JsonValueKind.String) seen.Add(row.GetProperty("climb").GetString()!);
            if (lastPos is { } last && !_teleports.Contains(f))
            {
                float moved = Vector3.Distance(last, pos);
                float turned = MathF.Abs(Mathf.DeltaAngle(lastYaw, yaw));
                Assert.True(moved <= MaxMove, $"frame {f} moved the cat {moved:0.000} m: {lines[f]}");
                Assert.True(turned <= MaxTurn, $"frame {f} turned the cat {turned:0.0}°: {lines[f]}");
            }
            lastPos = pos;
            lastYaw = yaw;
            // While climbing; a running cat may reach into a wall it runs at (its capsule stops it, not its paws).
            if (row.GetProperty("climb").ValueKind != JsonValueKind.String) continue;
            foreach (var hand in row.GetProperty("hands").EnumerateArray())
            {
                var paw = Vec(hand);
                foreach (var solid in _solidsPerFrame[f])
                    Assert.False(Inside(solid, paw), $"frame {f}: a paw at {paw} is inside the block {solid.min}…{solid.max}: {lines[f]}");
            }
        }
        Assert.Superset(new HashSet<string> { "ClimbIdleState", "ClimbUpState", "ClimbDropState" }, seen);
    }

    private static Vector3 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    // Deeper than PawSink below every face of the block.
    private static bool Inside(Bounds b, Vector3 p) =>
        p.X > b.min.X + PawSink && p.X < b.max.X - PawSink &&
        p.Y > b.min.Y + PawSink && p.Y < b.max.Y - PawSink &&
        p.Z > b.min.Z + PawSink && p.Z < b.max.Z - PawSink;

    private void PlaceAt(string marker)
    {
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.World.PlaceAt(marker);
        _teleports.Add(_frame); // the next frame written is the first at the new place
        _c.World.Step(10);
    }

    private void Hang(string station)
    {
        PlaceAt(station + " Start");
        _c.RunAndGrab(Face);
        _c.WaitHanging(station);
        _c.World.Step(20);
    }

    private void ClimbUp()
    {
        _c.Press(a => a.jump = true);
        _c.WaitFor(() => !_c.Climbing, 3f, "the climb up to finish");
        _c.World.Step(30);
        Assert.True(_c.World.Mover.IsGrounded(), $"standing after the climb up at {_c.World.Position}");
    }

    private void ClimbUpAt(string station)
    {
        Hang(station);
        ClimbUp();
    }

    private void Drop()
    {
        _c.Press(a => a.drop = true);
        _c.WaitFor(() => !_c.Climbing, 1.5f, "the climb to end after letting go");
        _c.WaitFor(() => _c.World.Mover.IsGrounded(), 2f, "the cat to land after letting go");
        _c.World.Step(20);
    }

    private void Shimmy(int side, float seconds)
    {
        _c.World.Script = a => a.move = new Vector2(side, 0);
        _c.World.Seconds(seconds);
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.World.Step(20);
        Assert.True(_c.Climbing, "still hanging after the shimmy");
    }

    private void MovingLedge()
    {
        var ledge = GameObject.Find("Moving Ledge")!.transform;
        PlaceAt("Moving Ledge Start");
        _c.World.Mover.SetPosition(new Vector3(ledge.position.X, 0, 1));
        _teleports.Add(_frame);
        _c.RunAndGrab(Face);
        _c.WaitHanging("the moving ledge");
        _c.World.Seconds(3f);
        ClimbUp();
    }

    private void HopDownTheLips()
    {
        PlaceAt("Stack 1.0 Start");
        _c.World.Mover.SetPosition(new Vector3(46f, 3.2f - CatClips.HangDepth + 0.1f, Face - 0.45f));
        _teleports.Add(_frame);
        _c.WaitHanging("the upper lip");
        _c.World.Step(20);
        _c.Press(a => a.drop = true);
        _c.WaitFor(() => _c.Climb.CurrentClimbState is Kelvaro.Climbing.ClimbIdleState && !_c.Climb.IsDoingTween, 1f, "the hop down to the lower lip");
        _c.World.Step(30);
        // The upper lip leaves no head room over the lower one: let go instead.
        Drop();
    }

    private void JumpAt(string station)
    {
        PlaceAt(station + " Start");
        bool jumped = false;
        _c.World.Script = a =>
        {
            a.move = new Vector2(0, 1);
            a.jump = !jumped && _c.World.Position.Z > Face - 1.4f;
            jumped |= a.jump;
        };
        _c.World.Seconds(2f);
        Assert.False(_c.Climbing, $"grabbed {station}");
    }
}
