/*
 * Drives the real cat through grabbing, climbing up, letting go, shimmying and hopping down on
 * ledges, and checks where it ends up, which climb state is current and which animation plays. A
 * scenario builds its own ClimbWorld, gets the cat onto a ledge by a run or by spawning it at the
 * hang pose, then feeds input through Press or World.Script and steps until a condition holds or
 * its time runs out. A script stays in force until another replaces it, so held input carries into
 * the waits that follow. Scenarios that need a settled hang call WaitHanging first, because a grab
 * begins with a tween.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Climbing;
using Ledgecat.Engine.Animation;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

public sealed class ClimbScenarios
{
    [Fact]
    public void Running_and_jumping_at_a_wall_grabs_its_edge_and_hangs_with_the_paws_on_top()
    {
        // The cat starts 4 m in front of the face at z 2; RunAndGrab presses jump once it is past
        // z 0.6.
        var c = new ClimbWorld(new Vector3(0, 0, -2));
        c.RunAndGrab();
        // While the grab animation is being blended in it is only the next state, not yet the
        // current one, so either counts.
        c.WaitFor(() => c.Animator.GetCurrentAnimatorStateInfo(0).IsName("Climb.Start Climb") || c.Animator.GetNextAnimatorStateInfo(0).IsName("Climb.Start Climb"),
            0.1f, "\"Climb.Start Climb\" right after the grab");
        c.WaitHanging("the wall");
        c.World.Step(30);

        Assert.True(c.Climbing);
        Assert.IsType<ClimbIdleState>(c.Climb.CurrentClimbState);
        Vector3 p = c.World.Position;
        // The origin hangs HangDepth below the edge and 0.3 m out from the face, so z should be
        // 1.7.
        Assert.Equal(ClimbWorld.WallTop - Ledgecat.Content.Animation.CatClips.HangDepth, p.Y, 0.02f);
        Assert.Equal(ClimbWorld.WallFace - 0.3f, p.Z, 0.02f);
        foreach (var paw in new[] { HumanBodyBones.LeftHand, HumanBodyBones.RightHand })
        {
            // Bone positions come from the animated skeleton, so this catches paws off the edge
            // even when the cat's origin is right. Only height and depth are bounded, because the
            // paws sit apart along x.
            Vector3 at = c.Paw(paw);
            Assert.True(MathF.Abs(at.Y - ClimbWorld.WallTop) < 0.05f && MathF.Abs(at.Z - ClimbWorld.WallFace) < 0.05f,
                $"{paw} at {at}, the edge top is at y {ClimbWorld.WallTop}, z {ClimbWorld.WallFace}");
        }
    }
}

public sealed class ClimbMoveScenarios
{
    /// <summary>
    /// Reaches the hang by a real run and jump. The script left by RunAndGrab keeps the stick at
    /// rest, so the cat stays put until the caller sends input.
    /// </summary>
    private static ClimbWorld HangingOnWall()
    {
        var c = new ClimbWorld(new Vector3(0, 0, -2));
        c.RunAndGrab();
        c.WaitHanging("the wall");
        return c;
    }

    [Fact]
    public void Jump_while_hanging_climbs_up_and_leaves_the_cat_standing_on_top()
    {
        var c = HangingOnWall();
        var mover = c.World.Mover;
        // Press sends jump for a single frame, so the climb up has to run to its end without the
        // button held.
        c.Press(a => a.jump = true);
        c.WaitFor(() => c.Animator.GetCurrentAnimatorStateInfo(0).IsName("Climb.Climb up"), 0.5f, "the braced climb-up animation");
        Assert.IsType<ClimbUpState>(c.Climb.CurrentClimbState);
        c.WaitFor(() => !c.Climbing, 3f, "the climb ability to stop after the climb-up");

        // Read as soon as the ability stops, before more frames run: a mover left without
        // collision or gravity, or still driven by root motion, would spoil the standing and
        // walking that follow.
        Assert.True(mover.Controller.enabled, "collision is back on");
        Assert.True(mover.UseGravity, "gravity is back on");
        Assert.False(mover.UsesRootMotion, "root motion is off");
        c.World.Step(30);
        Vector3 p = c.World.Position;
        Assert.True(mover.IsGrounded(), $"standing at {p}");
        Assert.Equal(ClimbWorld.WallTop, p.Y, 0.05f);
        // The wall block spans z 2 to 3.5, so 2.3 to 3.4 means on its top and clear of both edges.
        Assert.InRange(p.Z, ClimbWorld.WallFace + 0.3f, ClimbWorld.WallFace + 1.4f);
        Assert.IsType<Locomotion>(c.World.Scheduler.CurrentAbility);
    }

    [Fact]
    public void Jump_held_through_the_grab_climbs_up_as_soon_as_the_grab_tween_ends()
    {
        var c = new ClimbWorld(new Vector3(0, 0, -2));
        // Returns as soon as the climb ability is current, with the grab tween still to finish. A
        // WaitHanging here would let the tween end before jump is held.
        c.RunAndGrab();
        // The climb up is asked for on the first frame after the grab tween, which had switched root motion off.
        c.World.Script = a => { a.move = Vector2.Zero; a.jump = !c.Climb.IsWaitingAnimation; };
        c.WaitFor(() => c.Climb.IsWaitingAnimation, 1f, "the climb up to start");
        c.World.Script = a => a.jump = false;
        c.WaitFor(() => !c.Climbing, 3f, "the climb up to finish");
        c.World.Step(30);
        Assert.True(c.World.Mover.IsGrounded(), $"standing at {c.World.Position}");
        Assert.Equal(ClimbWorld.WallTop, c.World.Position.Y, 0.05f);
    }

    [Fact]
    public void Drop_lets_go_and_the_same_ledge_cannot_be_grabbed_again_for_a_second()
    {
        var c = HangingOnWall();
        c.Press(a => a.drop = true);
        // Press has stepped one frame, so the drop state must already be current on the frame of
        // the press.
        Assert.IsType<ClimbDropState>(c.Climb.CurrentClimbState);
        c.WaitFor(() => !c.Climbing, 1.5f, "the climb to end after letting go");
        // The second is counted from the end of the climb, not from the press.
        float letGo = Ledgecat.Engine.Time.time;
        Assert.Same(c.Wall.GetComponent<Ledgecat.Engine.Physics.BoxCollider>(), c.Climb.BlockedLedge);
        c.WaitFor(() => c.World.Mover.IsGrounded(), 1f, "the cat to land after letting go");

        // A jump at the wall within the second after letting go does not grab it.
        bool jumped = false;
        c.World.Script = a => { a.jump = !jumped; jumped = true; };
        // Stops at 0.95 s, just short of the full second, so that the last check cannot fall after
        // the block ends. Checking after every step catches even a brief grab.
        while (Ledgecat.Engine.Time.time - letGo < 0.95f)
        {
            c.World.Step();
            Assert.False(c.Climbing, $"grabbed the blocked ledge {Ledgecat.Engine.Time.time - letGo:0.00} s after letting go");
        }
        // The cat may still be in the air from the first jump; the second one has to start from
        // standing.
        c.WaitFor(() => c.World.Mover.IsGrounded() && !c.Climbing, 2f, "the cat to be back on the ground");
        c.World.Step(10);

        // The script still in place captures this variable, so clearing it sends one more jump on
        // the next frame.
        jumped = false;
        c.WaitFor(() => c.Climbing, 1.5f, "a jump more than a second later to grab the same ledge");
        Assert.Same(c.Wall.GetComponent<Ledgecat.Engine.Physics.BoxCollider>(), c.Climb.CurrentCollider);
    }

    [Fact]
    public void Holding_the_stick_sideways_shimmies_along_the_ledge_and_stops_at_its_end()
    {
        var c = HangingOnWall();
        // A post round the end leaves the cat no room to turn the corner there.
        KitWorld.Box("End Post", new Vector3(ClimbWorld.WallHalfWidth + 0.4f, 1f, ClimbWorld.WallFace + 0.9f), new Vector3(0.6f, 2f, 1f), layer: "Obstacle");
        float startX = c.World.Position.X;
        c.World.Script = a => a.move = new Vector2(1, 0);
        c.World.Seconds(1f);
        // The distance covered in one second is also the average speed in m/s.
        float speed = c.World.Position.X - startX;
        Assert.True(c.Climbing);
        Assert.InRange(speed, 0.5f, 1.0f); // m in one second
        Assert.True(c.Animator.GetFloat("Horizontal") > 0.5f);

        // At 0.5 to 1.0 m/s, five seconds in all would carry the cat 2.5 to 5 m, beyond the wall's
        // end 2 m from its start, so only a stop explains the position checked below.
        c.World.Seconds(4f);
        Vector3 p = c.World.Position;
        Assert.True(c.Climbing, "still hanging at the end of the ledge");
        Assert.InRange(p.X, ClimbWorld.WallHalfWidth - 0.6f, ClimbWorld.WallHalfWidth - 0.1f);
        Assert.Equal(ClimbWorld.WallTop - Ledgecat.Content.Animation.CatClips.HangDepth, p.Y, 0.03f);
        Assert.True(c.Climb.StopRightShimmy);
        // The stick is still held to the right, so the zero comes from the block and not from
        // released input.
        Assert.Equal(0f, c.Animator.GetFloat("Horizontal"));

        // Back the other way the block does not hold.
        c.World.Script = a => a.move = new Vector2(-1, 0);
        c.World.Seconds(0.5f);
        Assert.True(c.World.Position.X < p.X - 0.1f, $"moved back left from {p.X} to {c.World.Position.X}");
    }

    [Fact]
    public void Drop_with_the_feet_braced_and_a_ledge_below_hops_down_and_hangs_there()
    {
        // Spawned at the hang pose itself, the cat grabs the upper ledge without a run.
        var c = new ClimbWorld(new Vector3(ClimbWorld.StepX, ClimbWorld.UpperTop - Ledgecat.Content.Animation.CatClips.HangDepth, ClimbWorld.WallFace - 0.3f));
        c.WaitHanging("the upper ledge");
        Assert.Same(c.Upper.GetComponent<Ledgecat.Engine.Physics.BoxCollider>(), c.Climb.CurrentCollider);
        c.World.Step(20);
        // The hop depends on braced feet, so this is checked first to tell a wrong start from a
        // failing hop.
        Assert.True(c.Climb.HangWeight < 0.6f, $"braced (HangWeight {c.Climb.HangWeight})");

        c.Press(a => a.drop = true);
        Assert.True(c.Animator.GetNextAnimatorStateInfo(0).IsName("Climb.Hop Drop") || c.Animator.GetCurrentAnimatorStateInfo(0).IsName("Climb.Hop Drop"), c.StatePath());
        // A tween under way shows the cat being carried to the lower ledge instead of falling.
        Assert.True(c.Climb.IsDoingTween);
        c.WaitFor(() => c.Climb.CurrentClimbState is ClimbIdleState, 1f, "the machine back in idle after the hop");
        c.World.Step(30);

        Assert.True(c.Climbing);
        Assert.Same(c.Lower.GetComponent<Ledgecat.Engine.Physics.BoxCollider>(), c.Climb.CurrentCollider);
        // The tops are at 3.6 and 2.2, so the cat now hangs 1.4 m lower than it began.
        Assert.Equal(ClimbWorld.LowerTop - Ledgecat.Content.Animation.CatClips.HangDepth, c.World.Position.Y, 0.03f);
    }

    [Fact]
    public void A_ledge_with_nothing_below_hangs_free_and_climbs_up_with_the_hanging_climb()
    {
        var c = new ClimbWorld(new Vector3(ClimbWorld.FreeX, ClimbWorld.FreeTop - Ledgecat.Content.Animation.CatClips.HangDepth, ClimbWorld.WallFace - 0.3f));
        c.WaitHanging("the free slab");
        c.World.Step(30);
        // The slab is only 0.6 m thick, which leaves no wall for the feet, so the weight must rise
        // to nearly 1. The message names what the feet probe hit in case it does find something.
        Assert.True(c.Climb.HangWeight > 0.95f, $"hanging free (HangWeight {c.Climb.HangWeight}, feet on {c.Climb.WallHit.collider?.name} at {c.Climb.WallHit.point}, cat at {c.World.Position})");

        c.Press(a => a.jump = true);
        c.WaitFor(() => c.Animator.GetCurrentAnimatorStateInfo(0).IsName("Climb.Hang Climb up"), 0.5f, "the hanging climb-up animation");
        // The hanging climb up plays two animator states in a row; waiting for them in order times
        // out if either is skipped.
        c.WaitFor(() => c.Animator.GetCurrentAnimatorStateInfo(0).IsName(ClimbUpState.HangClimbUpEnd), 2f, "the end of the hanging climb-up");
        c.WaitFor(() => !c.Climbing, 2f, "the climb ability to stop after the hanging climb-up");
        c.World.Step(30);
        Assert.True(c.World.Mover.IsGrounded());
        Assert.Equal(ClimbWorld.FreeTop, c.World.Position.Y, 0.05f);
    }

    [Fact]
    public void Climb_up_without_head_room_keeps_the_cat_hanging_with_no_animation()
    {
        var c = HangingOnWall();
        // A low roof over the landing: 0.5 m of room, less than the 0.75 m the climb up needs.
        Ledgecat.Kit.Tests.Scenarios.KitWorld.Box("Roof", new Vector3(0, ClimbWorld.WallTop + 0.75f, ClimbWorld.WallFace + 0.75f), new Vector3(4, 0.5f, 1.5f), layer: "Ground");
        c.World.Step();
        c.Press(a => a.jump = true);
        c.World.Step(20);
        Assert.True(c.Climbing);
        Assert.IsType<ClimbIdleState>(c.Climb.CurrentClimbState);
        Assert.False(c.Climb.IsWaitingAnimation);
        // StatePath adds "(fading)" during a transition, so an exact match also rules out a blend
        // that has just begun.
        Assert.Equal("Climb.Brace Idle", c.StatePath());
    }
}
