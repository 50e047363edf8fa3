using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Content.Animation;
using Ledgecat.Engine;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>
/// The course's jump back with the ledge behind widened to 3 m and grab points every 0.5 m: the
/// sweeps hit it between and beyond the grab points, and the flight must end where the cat then hangs.
/// </summary>
public sealed class WideJumpBackRunTests : IDisposable
{
    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly List<float> _grabXs = [];
    private TraceRun? _run;

    public void Dispose() => _run?.Dispose();

    // x 116 … 119; the last grab point stands 0.5 m in from the right end, so a hit there is past the snap reach.
    private void WidenLedgeBehind()
    {
        var ledge = GameObject.Find("Jump Back Ledge")!;
        ledge.transform.localScale = new Vector3(3f, 0.4f, 0.4f);
        var l = ledge.GetComponent<Ledge>()!;
        l.grabPoints.Clear();
        for (float x = 116.5f; x <= 118.5f; x += 0.5f)
        {
            var g = new GameObject($"Wide Grab {x}");
            g.transform.position = new Vector3(x, 2.5f, 2.9f);
            l.grabPoints.Add(g.transform);
            _grabXs.Add(x);
        }
        _c.World.Step();
    }

    [Fact]
    public void A_jump_back_onto_a_wide_ledge_flies_onto_a_grab_point_without_a_snap_on_landing()
    {
        WidenLedgeBehind();
        _run = new TraceRun(_c.World, "Climbable", "Ledge");
        var b = ClimbJumpCourseScenarios.ColliderOf("Jump Back Lip").bounds;
        _c.World.Script = ClimbJumpCourseScenarios.Release;
        _c.World.Mover.SetPosition(new Vector3(b.center.X, b.max.Y - CatClips.HangDepth - 0.2f, b.min.Z - 0.45f));
        _c.World.Cat.transform.rotation = Quaternion.Identity;
        _run.Teleported();
        _c.WaitHanging("the jump back lip");
        _c.World.Step(20);

        ClimbJumpCourseScenarios.JumpWith(_c, new Vector2(0, -1));
        ClimbJumpState jump = _c.Climb.Context.ClimbJump;
        Assert.True(jump.JumpBack && jump.HasJump, "a jump back onto the ledge behind");
        Vector3 target = jump.TargetPosition;
        _c.WaitFor(() => _c.Climb.CurrentClimbState is ClimbIdleState && !_c.Climb.IsDoingTween, 2f, "the jump back to end hanging");
        _c.World.Step(30);

        Assert.Same(ClimbJumpCourseScenarios.ColliderOf("Jump Back Ledge"), _c.Climb.CurrentCollider);
        Assert.True(Vector3.Distance(target, _c.World.Position) < 0.02f, $"flew to {target}, hangs at {_c.World.Position}");
        Assert.Contains(_grabXs, x => MathF.Abs(x - _c.World.Position.X) < 0.01f);
        _run.AssertPawsOutside(_run.Read(), TraceRun.Climbing);
    }
}
