using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// A scripted run through the corner stations, written as the player trace and read back: turning
/// into the inner corner and round the pillar must not snap or spin the cat, nor sink a paw in the stone.
/// </summary>
public sealed class CornerCourseRunTests : IDisposable
{
    private const float Face = 6f;

    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly TraceRun _run;

    public CornerCourseRunTests() => _run = new TraceRun(_c.World, "Climbable", "Ledge");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Turning_the_inner_corner_and_lapping_the_pillar_moves_and_turns_smoothly_with_the_paws_out_of_the_stone()
    {
        Hang("Inner Corner");
        ShimmyUntil(1f, () => _c.Climb.CurrentClimbState is CornerInState, "the inner corner");
        Shimmy(1f, 1.5f);
        ClimbUp();

        Hang("Corner Pillar");
        for (int i = 0; i < 4; i++) ShimmyUntil(1f, () => _c.Climb.CurrentClimbState is CornerOutState, $"outer corner {i + 1} to the right");
        for (int i = 0; i < 2; i++) ShimmyUntil(-1f, () => _c.Climb.CurrentClimbState is CornerOutState, $"outer corner {i + 1} to the left");
        Shimmy(-1f, 0.5f);
        ClimbUp();

        var rows = _run.Read();
        _run.AssertPawsOutside(rows, TraceRun.Climbing);
        Assert.Superset(new HashSet<string> { "ClimbIdleState", "CornerInState", "CornerOutState", "ClimbUpState" }, TraceRun.ClimbStates(rows));
    }

    private void Hang(string station)
    {
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.World.PlaceAt(station + " Start");
        _run.Teleported();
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
