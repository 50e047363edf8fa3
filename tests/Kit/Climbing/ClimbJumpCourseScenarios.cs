/*
 * Plays climb jumps on the real course and checks where each one ends. HangingOn or HangingAt
 * first brings the cat to rest on a named ledge; JumpWith then tilts the stick, presses jump and
 * releases everything. From there the tests wait on the climb state, the tween flag and the
 * animator, and compare the cat with the bounds of the target collider. They cover hops to a
 * neighbouring ledge, jumps that find nothing in reach, the choice between two ledges, jumps back
 * from the wall and hops off a free end.
 */
using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Content.Animation;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>Climb jumps on the shipped course: the hop grid, the free hops, the jump-back lips and the free-end ledge.</summary>
public sealed class ClimbJumpCourseScenarios
{
    private const float Face = 6f;
    /// <summary>
    /// Allowed distance in metres between a paw and the ledge edge, applied to each axis
    /// separately.
    /// </summary>
    private const float PawReach = 0.05f;

    /// <summary>
    /// Reaches the ledge by running at it from the station's start marker, so the grab itself is
    /// part of the setup. The 20 extra steps let the hang settle, and the collider check makes sure
    /// that a neighbouring ledge wasn't caught instead.
    /// </summary>
    internal static ClimbWorld HangingAt(string station, string ledge)
    {
        var c = ClimbWorld.OnCourse();
        c.World.PlaceAt(station + " Start");
        c.World.Step();
        c.RunAndGrab(Face);
        c.WaitHanging(station);
        c.World.Step(20);
        Assert.Same(ColliderOf(ledge), c.Climb.CurrentCollider);
        return c;
    }

    /// <summary>Lets the cat go in the air with its paws a little under <paramref name="ledge"/> (out of reach of a lip above) and waits until it hangs there.</summary>
    internal static ClimbWorld HangingOn(string ledge)
    {
        var c = ClimbWorld.OnCourse();
        var b = ColliderOf(ledge).bounds;
        // Puts the paws 0.2 m below the top and the body 0.45 m in front of the near face. The
        // identity rotation set next faces the cat along +Z, towards the ledge.
        c.World.Mover.SetPosition(new Vector3(b.center.X, b.max.Y - CatClips.HangDepth - 0.2f, b.min.Z - 0.45f));
        c.World.Cat.transform.rotation = Quaternion.Identity;
        c.WaitHanging(ledge);
        c.World.Step(20);
        Assert.Same(ColliderOf(ledge), c.Climb.CurrentCollider);
        return c;
    }

    /// <summary>
    /// Throws if the object or its collider is missing, so a misspelt ledge name fails at once.
    /// </summary>
    internal static Collider ColliderOf(string name) => GameObject.Find(name)!.GetComponent<Collider>()!;

    /// <summary>Tilts the stick for a frame (the climb reads last frame's direction), then presses jump with it held.</summary>
    internal static void JumpWith(ClimbWorld c, Vector2 stick)
    {
        c.World.Script = a => a.move = stick;
        c.World.Step();
        c.Press(a => a.jump = true, stick);
        // Without this the tilted stick would stay in force and go on steering the cat after the
        // jump.
        c.World.Script = Release;
    }

    /// <summary>Stick at rest, nothing pressed (the actions keep what a script last wrote).</summary>
    internal static void Release(Kelvaro.Abilities.CharacterActions a)
    {
        a.move = Vector2.Zero;
        a.jump = false;
        a.drop = false;
    }

    /// <summary>Presses jump with the stick at <paramref name="stick"/> and waits for the hop to end hung on <paramref name="target"/>.</summary>
    internal static void HopTo(ClimbWorld c, Vector2 stick, string target)
    {
        JumpWith(c, stick);
        Assert.IsType<ClimbJumpState>(c.Climb.CurrentClimbState);
        Assert.True(c.Climb.Context.ClimbJump.HasJump, "a hop started");
        // Idle alone isn't enough, since the tween may still be moving the cat; both must be over
        // before the ledge is checked.
        c.WaitFor(() => c.Climb.CurrentClimbState is ClimbIdleState && !c.Climb.IsDoingTween, 1.5f, "the machine back in idle after the hop to " + target);
        c.World.Step(30);
        Assert.True(c.Climbing, "still climbing after the hop to " + target);
        Assert.Same(ColliderOf(target), c.Climb.CurrentCollider);
    }

    /// <summary>
    /// Holds for ledges approached along +Z, whose near edge is at the top and at the smallest z.
    /// The position along the ledge isn't checked.
    /// </summary>
    private static void PawsOnEdge(ClimbWorld c, string ledge)
    {
        var b = ColliderOf(ledge).bounds;
        foreach (var paw in new[] { HumanBodyBones.LeftHand, HumanBodyBones.RightHand })
        {
            Vector3 at = c.Paw(paw);
            Assert.True(MathF.Abs(at.Y - b.max.Y) < PawReach && MathF.Abs(at.Z - b.min.Z) < PawReach,
                $"{paw} at {at}; the edge of {ledge} is at y {b.max.Y}, z {b.min.Z}");
        }
    }

    /// <summary>
    /// The downward hop uses the diagonal (0.6, -0.8), which has length 1; a stick straight down,
    /// (0, -1), is a jump back from the wall.
    /// </summary>
    [Theory]
    [InlineData("Hop Lip Low", 0f, 1f, "Hop Lip High", "Climb.Hop Up")]
    [InlineData("Hop Lip High", 0.6f, -0.8f, "Hop Lip Low", "Climb.Hop Drop")]
    [InlineData("Hop Lip Start", 1f, 0f, "Hop Lip Right 2.0", "Climb.Hop Right")]
    [InlineData("Hop Lip Right 2.0", -1f, 0f, "Hop Lip Start", "Climb.Hop Left")]
    [InlineData("Free Lip Start", 1f, 0f, "Free Lip Right 1.0", "Climb.Hop Right")]
    public void A_hop_ends_hung_on_the_target_with_both_paws_on_its_edge(string from, float x, float y, string target, string animation)
    {
        var c = HangingOn(from);
        JumpWith(c, new Vector2(x, y));
        // The hop animation may still be fading in, in which case it is the animator's next state
        // and not yet the current one.
        c.WaitFor(() => c.Animator.GetCurrentAnimatorStateInfo(0).IsName(animation) || c.Animator.GetNextAnimatorStateInfo(0).IsName(animation), 0.1f, animation);
        c.WaitFor(() => c.Climb.CurrentClimbState is ClimbIdleState && !c.Climb.IsDoingTween, 1.5f, "the machine back in idle after the hop to " + target);
        c.World.Step(40);
        Assert.Same(ColliderOf(target), c.Climb.CurrentCollider);
        PawsOnEdge(c, target);
    }

    [Theory]
    [InlineData("Hop Lip Start", -1f, 0f)] // braced: the lip 2.4 m to the left is past 2.25 m
    [InlineData("Free Lip Start", -1f, 0f)] // hanging free: the lip 1.3 m to the left is past 1.125 m
    [InlineData("Hop Lip Reach", 0f, 1f)] // the lip a metre above is higher than the sweeps see
    public void A_ledge_just_outside_the_reach_is_not_taken_and_the_cat_stays(string from, float x, float y)
    {
        var c = HangingOn(from);
        Vector3 before = c.World.Position;
        JumpWith(c, new Vector2(x, y));
        // The jump press must leave the machine in idle straight away; the second that follows
        // also rules out a late hop or a slow drift.
        Assert.IsType<ClimbIdleState>(c.Climb.CurrentClimbState);
        Assert.False(c.Climb.IsDoingTween, "no hop started");
        c.World.Seconds(1f);
        Assert.True(c.Climbing, "still hanging");
        Assert.Same(ColliderOf(from), c.Climb.CurrentCollider);
        Assert.True(Vector3.Distance(before, c.World.Position) < 0.05f, $"moved from {before} to {c.World.Position}");
    }

    [Fact]
    public void Of_two_lips_1_0_m_and_2_0_m_to_the_right_the_farther_one_wins()
    {
        var c = HangingOn("Hop Lip Start");
        JumpWith(c, new Vector2(1, 0));
        var points = c.Climb.Context.ClimbJump.AvailablePoints;
        // Every hit on a lip snaps to its one grab point, so each lip scores s·(1 + d) with s = 1.
        Assert.Contains(points, p => p.verticalHit.collider == ColliderOf("Hop Lip Right 1.0") && MathF.Abs(p.factor - 2f) < 0.02f);
        Assert.Contains(points, p => p.verticalHit.collider == ColliderOf("Hop Lip Right 2.0") && MathF.Abs(p.factor - 3f) < 0.02f);
        // The best candidate stands first in the list, and the hop target must come from it.
        Assert.Same(ColliderOf("Hop Lip Right 2.0"), points[0].verticalHit.collider);
        Assert.Equal(97f, c.Climb.Context.ClimbJump.TargetPosition.X, 0.01f);
    }

    [Fact]
    public void Pushing_away_from_the_wall_jumps_back_onto_the_ledge_behind_and_hangs_there_facing_it()
    {
        var c = HangingOn("Jump Back Lip");
        // The case is meant for a braced hang, so the test stops here if the cat hangs free.
        Assert.True(c.Climb.HangWeight < 0.6f, $"braced (HangWeight {c.Climb.HangWeight})");
        JumpWith(c, new Vector2(0, -1));
        var jump = c.Climb.Context.ClimbJump;
        Assert.True(jump.HasJump && jump.JumpBack, "a jump back started");
        c.WaitFor(() => c.Climb.IsDoingTween, 1.5f, "the travel to the ledge behind to start");
        // Read just as the travel begins, while the distance left is still nearly the full one;
        // duration is that distance divided by jumpBackSpeed.
        Assert.Equal(Vector3.Distance(c.World.Position, jump.TargetPosition) / jump.jumpBackSpeed, jump.TargetDuration, 0.02f);
        c.WaitFor(() => c.Climb.CurrentClimbState is ClimbIdleState && !c.Climb.IsDoingTween, 1.5f, "the machine back in idle on the ledge behind");
        c.World.Step(30);
        Assert.True(c.Climbing, "hanging on the ledge behind");
        Assert.Same(ColliderOf("Jump Back Ledge"), c.Climb.CurrentCollider);
        Assert.True(Vector3.Dot(c.World.Cat.transform.forward, -Vector3.UnitZ) > 0.99f, $"facing the ledge behind: {c.World.Cat.transform.forward}");
        // The cat now faces -Z, so the edge it holds is the one at the largest z. PawsOnEdge
        // measures from the smallest z and can't be used here.
        var b = ColliderOf("Jump Back Ledge").bounds;
        foreach (var paw in new[] { HumanBodyBones.LeftHand, HumanBodyBones.RightHand })
        {
            Vector3 at = c.Paw(paw);
            Assert.True(MathF.Abs(at.Y - b.max.Y) < PawReach && MathF.Abs(at.Z - b.max.Z) < PawReach, $"{paw} at {at}; the edge is at y {b.max.Y}, z {b.max.Z}");
        }
    }

    [Fact]
    public void With_nothing_behind_the_cat_pushes_off_the_wall_turned_away_at_10_m_s_and_falls()
    {
        var c = HangingOn("Push Off Lip");
        JumpWith(c, new Vector2(0, -1));
        Assert.True(c.Climb.Context.ClimbJump.HasJump && c.Climb.Context.ClimbJump.JumpBack, "a jump back started");
        // A jump back needs no landing point: HasJump is true although the list is empty.
        Assert.Empty(c.Climb.Context.ClimbJump.AvailablePoints);
        const string Push = "Climb.Jump From Wall";
        // Gives 0 while any other state is current, so the progress of another animation can't
        // satisfy the waits.
        float T() => c.Animator.GetCurrentAnimatorStateInfo(0).IsName(Push) ? c.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime : 0f;
        c.WaitFor(() => T() >= 0.3f, 1.5f, Push + " to reach 0.3");
        // At 0.3 the cat should still be crouching; the turn and the launch both belong to 0.6.
        Assert.True(Vector3.Dot(c.World.Cat.transform.forward, Vector3.UnitZ) > 0.99f, "still facing the wall while crouching");
        Assert.True(c.World.Mover.GetVelocity().Z > -0.1f, "not launched before 0.6");
        c.WaitFor(() => c.World.Mover.GetVelocity().Z < -1f, 0.5f, "the push-off at normalised time 0.6");
        // The launch is noticed on the step after it happens at the earliest, so the progress may
        // read slightly past 0.6.
        Assert.InRange(T(), 0.6f, 0.64f);
        Assert.True(Vector3.Dot(c.World.Cat.transform.forward, -Vector3.UnitZ) > 0.99f, $"turned away from the wall: {c.World.Cat.transform.forward}");
        Vector3 v = c.World.Mover.GetVelocity();
        // The launch is 3 m/s up and 10 m/s away from the wall; the 0.35 margin covers the change
        // in velocity before it is read.
        Assert.True(Vector3.Distance(new Vector3(0, 3, -10), v) < 0.35f, $"launched at {v}");
        Assert.True(c.World.Mover.UseGravity, "gravity on");

        float z = c.World.Position.Z;
        c.WaitFor(() => !c.Climbing, 0.5f, "the climb to end at normalised time 0.9");
        // Waiting for a real fall first keeps the grounded check from passing before the cat has
        // come down.
        c.WaitFor(() => c.World.Mover.GetVelocity().Y < -1f, 1f, "the cat to fall");
        c.WaitFor(() => c.World.Mover.IsGrounded(), 2f, "the cat to land");
        Assert.True(c.World.Position.Z < z - 1.5f, $"landed away from the wall at {c.World.Position}");
    }

    /// <summary>
    /// Both ends share one animation state, and the left one sets the Mirror flag.
    /// </summary>
    [Theory]
    [InlineData("Free End Right", 1f, false)]
    [InlineData("Free End Left", -1f, true)]
    public void At_a_free_end_a_sideways_jump_hops_off_the_ledge_and_lands_beside_it(string station, float x, bool mirror)
    {
        var c = HangingAt(station, "Free End Ledge");
        float startX = c.World.Position.X;
        JumpWith(c, new Vector2(x, 0));
        // JumpBack tells this hop apart from the push-off, which also leaves the wall without a
        // ledge to land on.
        Assert.True(c.Climb.Context.ClimbJump.HasJump && !c.Climb.Context.ClimbJump.JumpBack, "a side hop started");
        Assert.Equal(mirror, c.Animator.GetBool("Mirror"));
        // The ledge just left is recorded as blocked as soon as the hop starts.
        Assert.Same(ColliderOf("Free End Ledge"), c.Climb.BlockedLedge);
        c.WaitFor(() => c.Animator.GetCurrentAnimatorStateInfo(0).IsName(ClimbJumpState.HopSideState), 0.3f, "\"Climb.Hop Side\"");
        c.WaitFor(() => !c.Climbing, 1f, "the climb to end during the side hop");
        c.WaitFor(() => c.World.Mover.IsGrounded(), 2f, "the cat to land after the side hop");
        // Multiplying by the stick direction makes both sides count as positive: a move of -1.5 m
        // with x = -1 gives 1.5 and passes.
        Assert.True((c.World.Position.X - startX) * x > 1f, $"hopped sideways from x {startX} to {c.World.Position}");
    }
}
