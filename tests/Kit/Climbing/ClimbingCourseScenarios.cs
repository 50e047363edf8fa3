/*
 * Runs a simulated cat against the stations of the shipped course and checks which ledges it
 * grabs, how it hangs, and how it climbs up, hops down or lets go. Scenarios begin with At or
 * HangingAt, or position the cat by hand where a start marker alone won't do. They then set
 * World.Script, a callback that fills in the abilities' input and stays in force until it is
 * replaced, step the world, and read the climb ability, the mover and the animator. A hanging
 * cat's height is compared with the ledge top less CatClips.HangDepth, because its position sits
 * that far below the edge.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Climbing;
using Ledgecat.Content.Animation;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>The climb on the shipped course: each station from its start marker, running and jumping at its face.</summary>
public sealed class ClimbingCourseScenarios
{
    // Every climbable face of the course looks towards -z from here.
    private const float Face = 6f;

    private static ClimbWorld At(string station)
    {
        var c = ClimbWorld.OnCourse();
        c.World.PlaceAt(station + " Start");
        c.World.Step();
        return c;
    }

    /// <summary>
    /// Checks the hanging height before handing the world over, so a bad grab fails here and not in
    /// a later assertion. The top must be the station's own ledge height, and the 20 steps let the
    /// hang settle before it is measured.
    /// </summary>
    private static ClimbWorld HangingAt(string station, float top)
    {
        var c = At(station);
        c.RunAndGrab(Face);
        c.WaitHanging(station);
        c.World.Step(20);
        Assert.Equal(top - CatClips.HangDepth, c.World.Position.Y, 0.03f);
        return c;
    }

    /// <summary>
    /// The null-forgiving marks do nothing at run time: a null from Find throws here, while an
    /// object without a collider yields null and only shows up in the caller's comparison.
    /// </summary>
    private static Collider ColliderOf(string name) => GameObject.Find(name)!.GetComponent<Collider>()!;

    [Fact]
    public void Running_and_jumping_at_the_2_2_m_wall_grabs_it_and_hangs_with_both_paws_on_the_edge()
    {
        var c = At("Wall 2.2");
        c.RunAndGrab(Face);
        // During a cross-fade the state being entered is the next one, not the current one, so
        // either counts.
        c.WaitFor(() => c.Animator.GetCurrentAnimatorStateInfo(0).IsName("Climb.Start Climb") || c.Animator.GetNextAnimatorStateInfo(0).IsName("Climb.Start Climb"),
            0.1f, "\"Climb.Start Climb\" within a few frames of the grab");
        c.WaitHanging("the 2.2 m wall");
        c.World.Step(30);
        foreach (var paw in new[] { HumanBodyBones.LeftHand, HumanBodyBones.RightHand })
        {
            Vector3 at = c.Paw(paw);
            // Only height and depth are checked, each within 5 cm; where along the edge the paws
            // hold is left open.
            Assert.True(MathF.Abs(at.Y - 2.2f) < 0.05f && MathF.Abs(at.Z - Face) < 0.05f, $"{paw} at {at}; the edge top is at y 2.2, z {Face}");
        }
    }

    [Fact]
    public void Shimmying_right_along_the_long_wall_stops_at_its_end_without_falling()
    {
        var c = HangingAt("Long Wall Right", 2.2f);
        c.World.Script = a => a.move = new Vector2(1, 0);
        c.World.Seconds(2f);
        // The cat must already be at the end after these 2 s, since a further 1.5 s of the same
        // push may move it by no more than 0.02 m.
        float stoppedAt = c.World.Position.X;
        c.World.Seconds(1.5f);
        Assert.True(c.Climbing, "still hanging at the end of the long wall");
        Assert.Same(ColliderOf("Long Wall"), c.Climb.CurrentCollider);
        Assert.Equal(stoppedAt, c.World.Position.X, 0.02f);
        Assert.InRange(stoppedAt, 27.4f, 28f);
        Assert.Equal(2.2f - CatClips.HangDepth, c.World.Position.Y, 0.03f);
    }

    [Fact]
    public void Climbing_up_the_2_2_m_wall_leaves_the_cat_standing_on_top_with_its_body_back()
    {
        var c = HangingAt("Wall 2.2", 2.2f);
        c.Press(a => a.jump = true);
        c.WaitFor(() => !c.Climbing, 3f, "the climb ability to stop after the climb up");
        c.World.Step(30);
        var mover = c.World.Mover;
        // Standing at the right height isn't enough: the mover must also have its collision and
        // gravity enabled again once the climb is over.
        Assert.True(mover.Controller.enabled && mover.UseGravity, "collision and gravity are back on");
        Assert.True(mover.IsGrounded(), $"standing at {c.World.Position}");
        Assert.Equal(2.2f, c.World.Position.Y, 0.05f);
        Assert.True(c.World.Position.Z > Face + 0.3f, $"on the top, not at its lip: {c.World.Position}");
    }

    [Fact]
    public void Dropping_falls_and_the_same_wall_cannot_be_grabbed_for_a_second_but_can_after()
    {
        var c = HangingAt("Wall 2.2", 2.2f);
        c.Press(a => a.drop = true);
        c.WaitFor(() => !c.Climbing, 1.5f, "the climb to end after letting go");
        // The block is timed from the step in which the climb was seen to end, not from the key
        // press.
        float letGo = Time.time;
        var wall = ColliderOf("Wall 2.2");
        Assert.Same(wall, c.Climb.BlockedLedge);

        // Jumping straight back up at once finds the wall blocked.
        c.WaitFor(() => c.World.Mover.IsGrounded(), 1f, "the cat to land after letting go");
        bool jumped = false;
        // Gives a jump on the first call only, as the flag is set straight after it is read.
        // Clearing the flag later arms the same script for one more jump.
        c.World.Script = a => { a.move = Vector2.Zero; a.jump = !jumped; jumped = true; };
        // Stops 0.05 s short of the full second, so that frame rounding at the limit can't fail
        // the test.
        while (Time.time - letGo < 0.95f)
        {
            c.World.Step();
            Assert.False(c.Climbing, $"grabbed the blocked wall {Time.time - letGo:0.00} s after letting go");
        }
        c.WaitFor(() => c.World.Mover.IsGrounded() && !c.Climbing, 2f, "the cat back on the ground");
        // At 60 steps a second these ten add about 0.17 s to the 0.95 s already passed, which puts
        // the second jump at least 1.11 s after letting go.
        c.World.Step(10);
        jumped = false;
        c.WaitFor(() => c.Climbing, 1.5f, "a jump more than a second later to grab the same wall");
        Assert.Same(wall, c.Climb.CurrentCollider);
    }

    [Fact]
    public void A_braced_drop_on_the_upper_lip_hops_down_onto_the_lower_lip_and_hangs_there()
    {
        var c = ClimbWorld.OnCourse();
        // Let go in the air just under the upper lip (3.2 m) above the lower one.
        c.World.Mover.SetPosition(new Vector3(46f, 3.2f - CatClips.HangDepth + 0.1f, Face - 0.45f));
        // Identity faces +z, towards the stone. No stick or jump is scripted, so the cat has to
        // catch the lip as it falls from 0.1 m above its hanging height.
        c.World.Cat.transform.rotation = Quaternion.Identity;
        c.WaitHanging("the upper lip of the 1.0 m stack");
        Assert.Same(ColliderOf("Stack 1.0 Upper Lip"), c.Climb.CurrentCollider);
        c.World.Step(20);
        Assert.True(c.Climb.HangWeight < 0.6f, $"braced (HangWeight {c.Climb.HangWeight})");

        c.Press(a => a.drop = true);
        Assert.IsType<ClimbDropState>(c.Climb.CurrentClimbState);
        // Letting go enters the same drop state, so the running tween is what tells a hop from a
        // fall.
        Assert.True(c.Climb.IsDoingTween, "hopping down, not letting go");
        // Both conditions are needed: the hop counts as finished only when the state is idle and
        // the tween has ended.
        c.WaitFor(() => c.Climb.CurrentClimbState is ClimbIdleState && !c.Climb.IsDoingTween, 1f, "the machine back in idle after the hop");
        c.World.Step(30);
        Assert.True(c.Climbing);
        Assert.Same(ColliderOf("Stack 1.0 Lower Lip"), c.Climb.CurrentCollider);
        Assert.Equal(2.2f - CatClips.HangDepth, c.World.Position.Y, 0.03f);
    }

    [Fact]
    public void Hanging_on_the_moving_ledge_is_carried_for_five_seconds_without_falling()
    {
        var c = ClimbWorld.OnCourse();
        var ledge = GameObject.Find("Moving Ledge")!.transform;
        c.World.PlaceAt("Moving Ledge Start");
        // The marker's x is replaced by the ledge's present x, so the straight run along +z starts
        // in line with it.
        c.World.Mover.SetPosition(new Vector3(ledge.position.X, 0, 1));
        c.World.Step();
        c.RunAndGrab(Face);
        c.WaitHanging("the moving ledge");
        Assert.Same(ColliderOf("Moving Ledge"), c.Climb.CurrentCollider);

        // Where the cat hangs along the ledge is its own reference; the loop then holds it within
        // 5 cm of that place for 300 frames, five seconds at 60 a second.
        float offset = c.World.Position.X - ledge.position.X;
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int i = 0; i < 300; i++)
        {
            c.World.Step();
            Assert.True(c.Climbing, $"fell off the moving ledge after {i} frames");
            Assert.True(MathF.Abs(c.World.Position.X - ledge.position.X - offset) < 0.05f,
                $"frame {i}: the cat at x {c.World.Position.X} drifted off its place on the ledge at {ledge.position.X}");
            minX = MathF.Min(minX, c.World.Position.X);
            maxX = MathF.Max(maxX, c.World.Position.X);
        }
        // Without this the drift check would also pass on a ledge that stood still.
        Assert.True(maxX - minX > 2f, $"carried over {maxX - minX:0.00} m");
    }

    [Theory]
    [InlineData("Blocked Wall")]
    [InlineData("No Climb Wall")]
    [InlineData("Too High Wall")]
    public void A_wall_that_must_not_be_climbed_is_never_grabbed(string station)
    {
        var c = At(station);
        bool jumped = false;
        c.World.Script = a =>
        {
            a.move = new Vector2(0, 1);
            // Jumps once, when z passes 4.6, which is 1.4 m before the face. The flag is updated
            // only after this line has read it, or the jump would never be sent.
            a.jump = !jumped && c.World.Position.Z > Face - 1.4f;
            jumped |= a.jump;
        };
        for (int i = 0; i < 180; i++)
        {
            c.World.Step();
            Assert.False(c.Climbing, $"grabbed {station} at {c.World.Position}");
        }
        // Guards against an empty pass: a cat that never got to the wall would not have grabbed it
        // either.
        Assert.True(jumped, "the cat reached the wall and jumped");
    }

    [Fact]
    public void The_overhang_hangs_free_and_climbs_up_with_the_hanging_climb()
    {
        var c = HangingAt("Overhang", 2.4f);
        // Gives HangWeight time to rise close to 1; a braced hang, as on the upper lip of the
        // stack, stays below 0.6.
        c.World.Step(30);
        Assert.True(c.Climb.HangWeight > 0.95f, $"hanging free (HangWeight {c.Climb.HangWeight})");
        Assert.True(c.Animator.GetFloat("HangWeight") > 0.95f);

        c.Press(a => a.jump = true);
        // Here the clip must be the current state, so the wait lasts until any blend into it is
        // over.
        c.WaitFor(() => c.Animator.GetCurrentAnimatorStateInfo(0).IsName("Climb.Hang Climb up"), 0.5f, "the hanging climb-up animation");
        c.WaitFor(() => !c.Climbing, 3f, "the climb ability to stop after the hanging climb up");
        c.World.Step(30);
        Assert.True(c.World.Mover.IsGrounded(), $"standing at {c.World.Position}");
        Assert.Equal(2.4f, c.World.Position.Y, 0.05f);
    }

    [Fact]
    public void The_drop_key_of_the_shipped_bindings_lets_go_of_the_ledge()
    {
        var c = HangingAt("Wall 2.2", 2.2f);
        c.World.Script = null; // from here on the player controller's own input reaches the abilities
        // Sends one Drop tap by its action name through the input system, where the other
        // scenarios set a.drop themselves. This way the path from binding to ability is tested
        // too.
        Ledgecat.Engine.Input.InputSystem.Play(Ledgecat.Engine.Input.InputTimeline.Parse(
            """{ "events": [ { "frame": 1, "action": "Drop", "tap": true } ] }"""));
        c.WaitFor(() => c.Climb.CurrentClimbState is ClimbDropState, 0.5f, "the drop key to start the drop");
        c.WaitFor(() => !c.Climbing, 1.5f, "the climb to end after the drop key");
    }
}
