/*
 * Walks a cat to course edges with scripted input and checks when DropToClimb runs and where the
 * cat ends up. WalkToTheEdgeOf places the cat and leaves a walk script in force, then a test waits
 * through the stages in order: drop started, placement over, drop ended, climb ability holding,
 * hang reached. A latch fed after the world's steps lets the tests that expect no drop judge the
 * whole run at its end. The thin-wall theory builds a separate world and keeps its own latch.
 */
using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Content.Animation;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>Walking to the course's drop edges: with walk held into a hang on the edge, without it over the edge.</summary>
public sealed class DropToClimbScenarios
{
    /// <summary>
    /// The edge line shared by the drop stations: the top lies on the +z side of z 6 at height 2.2,
    /// and the cat hangs on the -z side.
    /// </summary>
    private const float Face = 6f;
    private const float Top = 2.2f;
    private const float PawReach = 0.05f;

    private readonly ClimbWorld _c = ClimbWorld.OnCourse();
    private readonly DropToClimb _drop;
    /// <summary>
    /// Set once the drop ability has been seen running and not cleared again; xUnit builds a new
    /// instance per test case, so it starts false.
    /// </summary>
    private bool _dropped;

    public DropToClimbScenarios()
    {
        _drop = _c.World.Cat.GetComponent<DropToClimb>()!;
        // The |= keeps an earlier true, so a drop that began and ended before the final assertion
        // still counts.
        _c.World.AfterStep = () => _dropped |= _drop.IsAbilityRunning;
    }

    /// <summary>
    /// A NaN x keeps the station's own x. The script set here stays in force until a test replaces
    /// it, so forward is still pushed during the drop and the hang.
    /// </summary>
    private void WalkToTheEdgeOf(string station, bool walk, float x = float.NaN)
    {
        _c.World.PlaceAt(station + " Top");
        // Has to follow PlaceAt, because y and z are taken from the position the station gave.
        if (!float.IsNaN(x)) _c.World.Mover.SetPosition(_c.World.Position with { X = x });
        _c.World.Step(10);
        _c.World.Script = a => { a.move = new Vector2(0, 1); a.walk = walk; };
    }

    /// <summary>
    /// Checks y and z separately and leaves x open: a paw at y 2.24, z 6.03 passes, one at y 2.26
    /// fails by a centimetre.
    /// </summary>
    private void AssertPawsOnTheEdge()
    {
        foreach (var paw in new[] { HumanBodyBones.LeftHand, HumanBodyBones.RightHand })
        {
            Vector3 at = _c.Paw(paw);
            Assert.True(MathF.Abs(at.Y - Top) < PawReach && MathF.Abs(at.Z - Face) < PawReach, $"{paw} at {at}; the edge is at y {Top}, z {Face}");
        }
    }

    [Fact]
    public void Walking_to_the_edge_with_walk_held_sets_the_cat_back_facing_over_it_and_drops_it_into_a_hang_on_the_edge()
    {
        WalkToTheEdgeOf("Drop Edge", walk: true);
        _c.WaitFor(() => _drop.IsAbilityRunning, 2f, "the drop to start at the edge");
        // The cat is set back from the face onto the top, so the offset is added to z; the
        // position check below expects 6.5.
        Assert.Equal(Face + _drop.DistanceOnLedgeToDrop, _drop.PlacementTarget.Z, 0.01f);
        _c.WaitFor(() => !_drop.IsPlacing, 0.2f, "the placement to end within its 0.1 s");
        Assert.Equal(Face + 0.5f, _c.World.Position.Z, 0.01f);
        // A dot product above 0.999 allows about 2.5 degrees of error from straight out over the
        // edge.
        Assert.True(Vector3.Dot(_c.World.Cat.transform.forward, -Vector3.UnitZ) > 0.999f, $"facing {_c.World.Cat.transform.forward}, not over the edge");
        // During a cross-fade the drop state is still the next state, afterwards the current one,
        // so either counts.
        Assert.True(_c.Animator.GetNextAnimatorStateInfo(0).IsName(_drop.DropAnimationState) || _c.Animator.GetCurrentAnimatorStateInfo(0).IsName(_drop.DropAnimationState),
            "the drop animation plays");

        _c.WaitFor(() => !_drop.IsAbilityRunning, 2f, "the drop to end");
        var mover = _c.World.Mover;
        Assert.True(mover.Controller.enabled && !mover.UsesRootMotion, "collision back on and root motion off after the drop");
        _c.WaitFor(() => _c.Climbing, 0.1f, "the climb ability to take hold of the edge after the drop");
        // The grab tween after the drop goes straight to the hang, not out along the corner curve.
        float nearestToCamera = float.MaxValue;
        // The condition doubles as a sampler: it records the smallest z seen while waiting, which
        // catches a swing outwards that the final position would not show.
        _c.WaitFor(() =>
        {
            nearestToCamera = MathF.Min(nearestToCamera, _c.World.Position.Z);
            return !_c.Climb.IsDoingTween;
        }, 0.5f, "the grab tween to end");
        // Smaller z is farther out from the face, so the limit is the hanging distance plus 0.1 m
        // of slack.
        Assert.True(nearestToCamera > Face - CatClips.HangOut - 0.1f, $"the grab swung the cat out to z {nearestToCamera}");
        _c.WaitHanging("the drop edge");
        _c.World.Step(30);
        Assert.Same(GameObject.Find("Drop Edge")!.GetComponent<Ledgecat.Engine.Physics.Collider>(), _c.Climb.CurrentCollider);
        // The body's position hangs HangDepth below the edge, while the paws are level with it.
        Assert.Equal(Top - CatClips.HangDepth, _c.World.Position.Y, 0.03f);
        AssertPawsOnTheEdge();
    }

    [Fact]
    public void On_an_edge_with_grab_points_the_drop_hangs_at_the_nearest_grab_point()
    {
        // The x is set off the grab points on purpose, so the drop has to shift the cat sideways
        // to line up with one.
        WalkToTheEdgeOf("Drop Grab Edge", walk: true, x: 194.62f);
        var nearest = GameObject.Find("Drop Grab Edge Grab 3")!.transform.position;
        _c.WaitFor(() => _drop.IsAbilityRunning, 2f, "the drop to start at the edge");
        // Exact equality, without a tolerance: the edge hit must carry the grab point's own
        // position, not the spot where a sweep met the edge.
        Assert.Equal(nearest, _drop.EdgeHit.point);
        _c.WaitFor(() => !_drop.IsAbilityRunning, 2.5f, "the drop to end");
        // On the frame the drop ends the body still carries the walk's velocity for one step.
        Assert.Equal(nearest.X, _c.World.Position.X, 0.01f);
        Assert.Equal(Face - CatClips.HangOut, _c.World.Position.Z, 0.05f);
        _c.WaitFor(() => _c.Climbing, 0.1f, "the climb ability to take hold of the edge after the drop");
        _c.WaitHanging("the grab-point edge");
        _c.World.Step(30);
        // The climb ability's own search may settle on a neighbouring grab point.
        var ledge = GameObject.Find("Drop Grab Edge")!.GetComponent<Ledge>()!;
        Assert.Contains(ledge.grabPoints, p => MathF.Abs(p.position.X - _c.World.Position.X) < 0.02f);
        AssertPawsOnTheEdge();
    }

    [Fact]
    public void Without_walk_held_the_cat_walks_off_the_edge_and_falls()
    {
        // Same station as the hanging test with only walk changed, so the different outcome comes
        // from that input.
        WalkToTheEdgeOf("Drop Edge", walk: false);
        _c.WaitFor(() => !_c.World.Mover.IsGrounded(), 2f, "the cat to leave the top");
        // Input stops once the cat is off the top, so it is not driven on while it falls.
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.WaitFor(() => _c.World.Mover.IsGrounded() && _c.World.Position.Y < 0.05f, 3f, "the cat to land on the ground below the edge");
        Assert.False(_dropped, "the drop ran without walk held");
        Assert.False(_c.Climbing, "hanging after walking off");
    }

    [Fact]
    public void An_edge_whose_hanging_place_is_blocked_is_not_dropped_to()
    {
        WalkToTheEdgeOf("Drop Blocked Edge", walk: true);
        _c.WaitFor(() => !_c.World.Mover.IsGrounded(), 2f, "the cat to walk off the blocked edge");
        _c.World.Script = a => a.move = Vector2.Zero;
        _c.WaitFor(() => _c.World.Mover.IsGrounded(), 3f, "the cat to land below the blocked edge");
        // Thirty further steps give a late drop or grab the chance to show before the assertions.
        _c.World.Step(30);
        Assert.False(_dropped, "dropped to a hanging place the crate fills");
        Assert.False(_c.Climbing, "hanging from the blocked edge");
        // Being grounded alone could also mean standing on the top again; a height below 1.8 rules
        // that out.
        Assert.True(_c.World.Position.Y < Top - 0.4f, $"still on the top at {_c.World.Position}");
    }

    // The probe for an edge starts a metre ahead of the cat just below its feet and sweeps back:
    // past a thin climbable wall standing on the floor it meets the wall's far face near its foot.
    // That is no edge under the feet, and a drop there took the cat through the floor (first seen
    // in the random soak, crawling past a block's corner: the crawl rides 2 cm up).
    [Theory]
    [InlineData(0f, true)]
    [InlineData(-0.05f, true)]
    public void Walk_held_into_a_thin_wall_on_the_floor_never_drops(float wallFoot, bool crawl)
    {
        var w = new KitWorld().WithFloor().SpawnCat(new Vector3(0f, 0f, 1f));
        // The centre sits half the 2.2 m height above wallFoot, so the foot is at wallFoot: at
        // -0.05 the wall starts 5 cm under the floor. In z it spans 1.9 to 2.1.
        KitWorld.Box("Thin Wall", new Vector3(0f, wallFoot + 1.1f, 2f), new Vector3(3f, 2.2f, 0.2f), layer: "Climbable");
        var drop = w.Cat.GetComponent<DropToClimb>()!;
        w.Step(10);
        // Crawl is pressed for a single step and the script cleared; the walk begins only after
        // the scheduler reports Crawl as current, so the wall is approached crawling.
        if (crawl)
        {
            w.Script = a => a.crawl = true;
            w.Step();
            w.Script = null;
            w.StepUntil("the cat to crawl", () => w.Scheduler.CurrentAbility is Kelvaro.Abilities.Crawl, 1f);
        }
        bool dropped = false;
        float lowest = float.MaxValue;
        w.Script = a => { a.move = new Vector2(0f, 1f); a.walk = true; };
        // Both results are gathered on each of the 120 steps, since a brief drop or dip could be
        // over by the last one.
        for (int i = 0; i < 120; i++)
        {
            w.Step();
            dropped |= drop.IsAbilityRunning;
            lowest = MathF.Min(lowest, w.Position.Y);
        }
        Assert.False(dropped, $"dropped over the wall (the face found at {drop.EdgeHit.point}, normal {drop.EdgeHit.normal})");
        Assert.True(lowest > -0.05f, $"sank to y {lowest} at the wall");
    }
}
