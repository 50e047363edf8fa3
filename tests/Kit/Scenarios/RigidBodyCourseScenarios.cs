/*
 * Plays a wall climb and a box vault on the rigid-body cat in the shipped course levels. Each test
 * places the cat at a named start, holds the stick forward and waits for a position or ability
 * change. It then releases the stick and gives the body time to settle before checking where it
 * stands.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>The shipped courses played on the rigid-body cat.</summary>
public sealed class RigidBodyCourseScenarios
{
    [Fact]
    public void The_rigid_cat_grabs_the_2_2_m_wall_hangs_and_climbs_up_onto_it()
    {
        var w = KitWorld.Level("climbing-course", KitWorld.RigidCat);
        Assert.NotNull(w.Cat.GetComponent<RigidbodyMover>());
        var climb = w.Cat.GetComponent<ClimbAbility>()!;
        var animator = w.Cat.GetComponent<Animator>()!;
        w.PlaceAt("Wall 2.2 Start");
        w.Step(10);
        bool jumped = false;
        w.Script = a =>
        {
            a.move = new Vector2(0, 1);
            // Jump is pressed on a single frame, the first one past z = 4.6; the next line latches
            // it so that it is not pressed again.
            a.jump = !jumped && w.Position.Z > 6f - 1.4f;
            jumped |= a.jump;
        };
        w.StepUntil("the grab", () => ReferenceEquals(w.Scheduler.CurrentAbility, climb), 3f);
        w.Script = a => a.move = Vector2.Zero;
        // All three conditions are needed: the ability's tween can end while the animator is still
        // blending, and the state name alone does not rule out a transition.
        w.StepUntil("hanging still", () => !climb.IsDoingTween && animator.GetCurrentAnimatorStateInfo(0).IsName("Climb.Brace Idle") && !animator.IsInTransition(0), 2f);
        w.Step(30);
        Assert.Same(climb, w.Scheduler.CurrentAbility);
        Vector3 hanging = w.Position;

        bool pressed = false;
        // One frame of jump starts the climb up; a button still held could act again once the
        // climb has ended.
        w.Script = a => { a.jump = !pressed; pressed = true; };
        w.StepUntil("the climb up to end", () => !ReferenceEquals(w.Scheduler.CurrentAbility, climb), 3f);
        w.Script = a => a.move = Vector2.Zero;
        w.Step(30);
        Assert.True(w.Body.IsGrounded(), $"standing at {w.Position} (hung at {hanging})");
        Assert.Equal(2.2f, w.Position.Y, 0.05f);
        // The height alone would also fit a cat balanced on the edge, so the depth is checked too.
        Assert.True(w.Position.Z > 6.3f, $"on the top, not at its lip: {w.Position}");
    }

    [Fact]
    public void The_rigid_cat_vaults_the_1_m_box_of_the_ground_course()
    {
        var w = KitWorld.Level("ground-course", KitWorld.RigidCat);
        var vault = w.Cat.GetComponent<Vault>()!;
        w.PlaceAt("Vault 1.0 Start");
        w.Step(10);
        bool vaulted = false;
        // The vault begins and ends before the wait below is over, so it is watched after each
        // step and remembered.
        w.AfterStep = () => vaulted |= ReferenceEquals(w.Scheduler.CurrentAbility, vault);
        w.Script = a => a.move = new Vector2(0, 1);
        w.StepUntil("the cat past the box", () => w.Position.Z > 6f, 3f);
        Assert.True(vaulted, "went past without vaulting");
        w.Script = a => a.move = Vector2.Zero;
        // The vault keeps gravity on and teleports the body along its path: it lands up to 0.2 m
        // deep in the ground, and the solver lifts it out within half a second.
        w.Seconds(1f);
        Assert.True(w.Body.IsGrounded());
        Assert.InRange(w.Position.Y, -0.05f, 0.05f);
    }
}
