using System.Numerics;
using Ledgecat.Content.Animation;
using Ledgecat.Engine;

using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// One scripted run through every station of the course, written as the player trace and read back:
/// the motion a player sees must have no snaps or sudden turns, and the paws must stay out of the stone.
/// </summary>
public sealed class ClimbingCourseRunTests : IDisposable
{
    private const float Face = 6f;

    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly TraceRun _run;

    public ClimbingCourseRunTests() => _run = new TraceRun(_c.World, "Climbable", "Ledge");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_run_through_the_whole_course_moves_and_turns_smoothly_and_keeps_the_paws_out_of_the_ledges()
    {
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

        var rows = _run.Read();
        // While climbing; a running cat may reach into a wall it runs at (its capsule stops it, not its paws).
        _run.AssertPawsOutside(rows, TraceRun.Climbing);
        Assert.Superset(new HashSet<string> { "ClimbIdleState", "ClimbUpState", "ClimbDropState" }, TraceRun.ClimbStates(rows));
    }

    private void PlaceAt(string marker)
    {
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.World.PlaceAt(marker);
        _run.Teleported(); // the next frame written is the first at the new place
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
        _run.Teleported();
        _c.RunAndGrab(Face);
        _c.WaitHanging("the moving ledge");
        _c.World.Seconds(3f);
        ClimbUp();
    }

    private void HopDownTheLips()
    {
        PlaceAt("Stack 1.0 Start");
        _c.World.Mover.SetPosition(new Vector3(46f, 3.2f - CatClips.HangDepth + 0.1f, Face - 0.45f));
        _run.Teleported();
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
