using System.Numerics;
using System.Text.Json;
using Kelvaro.Climbing;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// A scripted run through the corner stations, written as the player trace and read back: turning
/// into the inner corner and round the pillar must not snap or spin the cat, nor sink a paw in the stone.
/// </summary>
public sealed class CornerCourseRunTests
{
    private const float Face = 6f;
    private const float MaxMove = 0.25f;
    private const float MaxTurn = 25f;
    private const float PawSink = 0.03f;

    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly MemoryStream _output = new();
    private readonly HashSet<int> _teleports = [];
    private readonly List<Bounds[]> _solidsPerFrame = [];
    private readonly Collider[] _climbable;
    private int _frame;

    public CornerCourseRunTests()
    {
        int mask = LayerMask.GetMask("Climbable", "Ledge");
        _climbable = [.. EngineObject.FindObjectsOfType<Collider>().Where(col => (mask & (1 << col.gameObject.layer)) != 0 && !col.isTrigger)];
    }

    [Fact]
    public void Turning_the_inner_corner_and_lapping_the_pillar_moves_and_turns_smoothly_with_the_paws_out_of_the_stone()
    {
        using var trace = new PlayerTraceWriter(_output);
        _c.World.AfterStep = () =>
        {
            trace.WriteFrame();
            _solidsPerFrame.Add([.. _climbable.Select(col => col.bounds)]);
            _frame++;
        };

        Hang("Inner Corner");
        ShimmyUntil(1f, () => _c.Climb.CurrentClimbState is CornerInState, "the inner corner");
        Shimmy(1f, 1.5f);
        ClimbUp();

        Hang("Corner Pillar");
        for (int i = 0; i < 4; i++) ShimmyUntil(1f, () => _c.Climb.CurrentClimbState is CornerOutState, $"outer corner {i + 1} to the right");
        for (int i = 0; i < 2; i++) ShimmyUntil(-1f, () => _c.Climb.CurrentClimbState is CornerOutState, $"outer corner {i + 1} to the left");
        Shimmy(-1f, 0.5f);
        ClimbUp();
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
            bool climbing = row.GetProperty("climb").ValueKind == JsonValueKind.String;
            if (climbing) seen.Add(row.GetProperty("climb").GetString()!);
            if (lastPos is { } last && !_teleports.Contains(f))
            {
                float moved = Vector3.Distance(last, pos);
                float turned = MathF.Abs(Mathf.DeltaAngle(lastYaw, yaw));
                Assert.True(moved <= MaxMove, $"frame {f} moved the cat {moved:0.000} m: {lines[f]}");
                Assert.True(turned <= MaxTurn, $"frame {f} turned the cat {turned:0.0}°: {lines[f]}");
            }
            lastPos = pos;
            lastYaw = yaw;
            if (!climbing) continue;
            foreach (var hand in row.GetProperty("hands").EnumerateArray())
            {
                var paw = Vec(hand);
                foreach (var solid in _solidsPerFrame[f])
                    Assert.False(Inside(solid, paw), $"frame {f}: a paw at {paw} is inside the block {solid.min}…{solid.max}: {lines[f]}");
            }
        }
        Assert.Superset(new HashSet<string> { "ClimbIdleState", "CornerInState", "CornerOutState", "ClimbUpState" }, seen);
    }

    private static Vector3 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    private static bool Inside(Bounds b, Vector3 p) =>
        p.X > b.min.X + PawSink && p.X < b.max.X - PawSink &&
        p.Y > b.min.Y + PawSink && p.Y < b.max.Y - PawSink &&
        p.Z > b.min.Z + PawSink && p.Z < b.max.Z - PawSink;

    private void Hang(string station)
    {
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.World.PlaceAt(station + " Start");
        _teleports.Add(_frame);
        _c.World.Step(10);
        _c.RunAndGrab(Face);
        _c.WaitHanging(station);
        _c.World.Step(20);
    }

    // Along the ledge to the cat's right (side -1: left) until the corner starts, then through it.
    private void ShimmyUntil(float side, Func<bool> started, string what)
    {
        _c.World.Script = a => a.move = KitWorld.StickToward(_c.World.Cat.transform.right * side);
        _c.WaitFor(started, 8f, what);
        _c.WaitFor(() => !_c.Climb.IsDoingTween && _c.Climb.CurrentClimbState is ClimbIdleState, 1f, what + " to finish");
        Assert.True(_c.Climbing, "still hanging after " + what);
    }

    private void Shimmy(float side, float seconds)
    {
        _c.World.Script = a => a.move = KitWorld.StickToward(_c.World.Cat.transform.right * side);
        _c.World.Seconds(seconds);
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.World.Step(20);
        Assert.True(_c.Climbing, "still hanging after the shimmy");
    }

    private void ClimbUp()
    {
        _c.Press(a => a.jump = true);
        _c.WaitFor(() => !_c.Climbing, 3f, "the climb up to finish");
        _c.World.Step(30);
        Assert.True(_c.World.Mover.IsGrounded(), $"standing after the climb up at {_c.World.Position}");
    }
}
