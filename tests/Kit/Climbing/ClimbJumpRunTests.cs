using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Content.Animation;
using Ledgecat.Engine;

using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// One scripted run through every climb jump of the course, written as the player trace and read back:
/// hops and jumps must carry the cat without snaps or sudden turns, and the paws stay out of the stone.
/// </summary>
public sealed class ClimbJumpRunTests : IDisposable
{
    private const float Face = 6f;

    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly TraceRun _run;

    // The course's own blocks (none of them move here), not the endless floor.
    public ClimbJumpRunTests() => _run = new TraceRun(_c.World,
        col => TraceRun.OnLayers("Climbable", "Ledge", "Ground")(col) && col.bounds.size.X < 30f);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_run_through_every_climb_jump_moves_and_turns_smoothly_and_keeps_the_paws_out_of_the_stone()
    {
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

        var rows = _run.Read();
        _run.AssertPawsOutside(rows, TraceRun.Climbing);
        Assert.Contains(nameof(ClimbJumpState), TraceRun.ClimbStates(rows));
    }

    // Teleports the cat in the air just under the ledge (at x when given) and waits for it to hang.
    private void HangOn(string ledge, float? x = null)
    {
        var b = ClimbJumpCourseScenarios.ColliderOf(ledge).bounds;
        _c.World.Script = ClimbJumpCourseScenarios.Release;
        _c.World.Mover.SetPosition(new Vector3(x ?? b.center.X, b.max.Y - CatClips.HangDepth - 0.2f, b.min.Z - 0.45f));
        _c.World.Mover.SetVelocity(Vector3.Zero);
        _c.World.Cat.transform.rotation = Quaternion.Identity;
        _run.Teleported();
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
