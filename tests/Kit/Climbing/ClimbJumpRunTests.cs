using System.Numerics;
using System.Text.Json;
using Kelvaro.Climbing;
using Kelvaro.Debugging;
using Ledgecat.Content.Animation;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// One scripted run through every climb jump of the course, written as the player trace and read back:
/// hops and jumps must carry the cat without snaps or sudden turns, and the paws stay out of the stone.
/// </summary>
public sealed class ClimbJumpRunTests
{
    private const float Face = 6f;
    private const float MaxMove = 0.25f;
    private const float MaxTurn = 25f;
    private const float PawSink = 0.03f;

    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly MemoryStream _output = new();
    private readonly HashSet<int> _teleports = [];
    private readonly Bounds[] _solids;
    private int _frame;

    public ClimbJumpRunTests()
    {
        int mask = LayerMask.GetMask("Climbable", "Ledge", "Ground");
        // The course's own blocks (none of them move here), not the endless floor.
        _solids = [.. EngineObject.FindObjectsOfType<Collider>()
            .Where(col => (mask & (1 << col.gameObject.layer)) != 0 && !col.isTrigger && col.bounds.size.X < 30f)
            .Select(col => col.bounds)];
    }

    [Fact]
    public void A_run_through_every_climb_jump_moves_and_turns_smoothly_and_keeps_the_paws_out_of_the_stone()
    {
        using var trace = new PlayerTraceWriter(_output);
        _c.World.AfterStep = () =>
        {
            trace.WriteFrame();
            _frame++;
        };

        HangOn("Hop Lip Low");
        Hop(new Vector2(0, 1));       // up
        Hop(new Vector2(0.6f, -0.8f)); // down
        HangOn("Hop Lip Start");
        Hop(new Vector2(1, 0));       // right, to the lip 2.0 m away
        Hop(new Vector2(-1, 0));      // left, back
        HangOn("Free Lip Start");
        Hop(new Vector2(1, 0));       // a free hop
        HangOn("Jump Back Lip");
        Hop(new Vector2(0, -1));      // back onto the ledge behind
        Fall(a => a.drop = true, Vector2.Zero);
        HangOn("Push Off Lip");
        Fall(a => a.jump = true, new Vector2(0, -1));
        HangOn("Free End Ledge", 129.25f);
        Fall(a => a.jump = true, new Vector2(1, 0));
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
                foreach (var solid in _solids)
                    Assert.False(Inside(solid, paw), $"frame {f}: a paw at {paw} is inside the block {solid.min}…{solid.max}: {lines[f]}");
            }
        }
        Assert.Contains(nameof(ClimbJumpState), seen);
    }

    private static Vector3 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    private static bool Inside(Bounds b, Vector3 p) =>
        p.X > b.min.X + PawSink && p.X < b.max.X - PawSink &&
        p.Y > b.min.Y + PawSink && p.Y < b.max.Y - PawSink &&
        p.Z > b.min.Z + PawSink && p.Z < b.max.Z - PawSink;

    // Teleports the cat in the air just under the ledge (at x when given) and waits for it to hang.
    private void HangOn(string ledge, float? x = null)
    {
        var b = ClimbJumpCourseScenarios.ColliderOf(ledge).bounds;
        _c.World.Script = ClimbJumpCourseScenarios.Release;
        _c.World.Mover.SetPosition(new Vector3(x ?? b.center.X, b.max.Y - CatClips.HangDepth - 0.2f, b.min.Z - 0.45f));
        _c.World.Mover.SetVelocity(Vector3.Zero);
        _c.World.Cat.transform.rotation = Quaternion.Identity;
        _teleports.Add(_frame);
        _c.WaitHanging(ledge);
        _c.World.Step(20);
    }

    private void Hop(Vector2 stick)
    {
        ClimbJumpCourseScenarios.JumpWith(_c, stick);
        Assert.True(_c.Climb.Context.ClimbJump.HasJump, $"a jump with the stick at {stick}");
        _c.WaitFor(() => _c.Climb.CurrentClimbState is ClimbIdleState && !_c.Climb.IsDoingTween, 1.5f, $"the jump with the stick at {stick} to end hanging");
        _c.World.Step(20);
        Assert.True(_c.Climbing, "hanging after the jump");
    }

    private void Fall(Action<Kelvaro.Abilities.CharacterActions> press, Vector2 stick)
    {
        _c.World.Script = a => a.move = stick;
        _c.World.Step();
        _c.Press(press, stick);
        _c.World.Script = ClimbJumpCourseScenarios.Release;
        _c.WaitFor(() => !_c.Climbing, 1.5f, "the climb to end");
        _c.WaitFor(() => _c.World.Mover.IsGrounded(), 3f, "the cat to land");
        _c.World.Step(20);
    }
}
