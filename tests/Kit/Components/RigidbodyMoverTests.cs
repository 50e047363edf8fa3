/*
 * Pins down behaviour specific to the rigid-body mover. Every test gets its world from Cat, which
 * spawns the rigid cat on a floor and switches the ability scheduler off, so only the test's own
 * calls steer the body. Some tests then step the world and read the body's velocity, while others
 * call the mover and check the result at once, with no physics step between.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Components;

/// <summary>Where the rigid-body mover differs from the controller body.</summary>
public sealed class RigidbodyMoverTests
{
    private static (KitWorld w, RigidbodyMover m, Rigidbody rb) Cat(Vector3 at)
    {
        var w = new KitWorld().WithFloor().SpawnCat(at, template: KitWorld.RigidCat);
        w.Scheduler.enabled = false; // the abilities would steer the body themselves
        return (w, w.Cat.GetComponent<RigidbodyMover>()!, w.Cat.GetComponent<Rigidbody>()!);
    }

    [Fact]
    public void Its_gravity_becomes_the_worlds_and_pulls_every_other_body()
    {
        // Spawning the cat is enough to change the global gravity; the test never sets it itself.
        var (w, _, _) = Cat(new Vector3(0, 0, 0));
        Assert.Equal(new Vector3(0, -15f, 0), Physics.gravity);
        var crate = KitWorld.Box("Crate", new Vector3(5, 20, 0), Vector3.One, layer: "Default");
        var body = crate.AddComponent<Rigidbody>();
        w.Seconds(1f);
        // Falling 1 s at 15 m/s² covers about 7.5 m, so the crate dropped from 20 m is still in
        // the air and its speed is purely gravity's work.
        Assert.Equal(-15f, body.velocity.Y, 0.5f);
    }

    [Fact]
    public void Once_the_ground_cast_hits_a_fall_is_held_to_2_m_s()
    {
        var (w, m, rb) = Cat(new Vector3(0, 4, 0));
        // A long ground cast: the cat counts as grounded a metre before it touches down.
        m.GroundedCheckDistance = 1f;
        w.Step(3); // a physics step has run
        Assert.False(m.IsGrounded());
        var speeds = new List<float>();
        w.StepUntil("the cat on the ground", () =>
        {
            // Only frames that are grounded yet still above 0.3 m count, which leaves out the
            // landing itself.
            if (m.IsGrounded() && w.Position.Y > 0.3f) speeds.Add(rb.velocity.Y);
            return w.Position.Y < 0.05f;
        }, 3f);
        // Assert.All passes on an empty list, so this makes sure that the clamp was really
        // observed.
        Assert.NotEmpty(speeds);
        // Read after each step: the clamp, then that step's gravity (unclamped the cat comes in at 6.9 m/s).
        Assert.All(speeds, v => Assert.InRange(v, -2f + Physics.gravity.Y * Time.fixedDeltaTime - 0.01f, 0f));
    }

    [Fact]
    public void Half_a_stick_near_the_target_speed_moves_at_the_full_target_speed()
    {
        var (w, m, rb) = Cat(Vector3.Zero);
        w.Step(5);
        rb.velocity = new Vector3(0, 0, 4.95f);
        m.Move(new Vector2(0, 0.5f), 5f, Quaternion.Identity, true);
        // Scaling by the stick would give 0.5 × 5 = 2.5. Being within 0.05 of the target, the
        // speed snaps to the full 5 instead.
        Assert.Equal(5f, m.Speed);
        Assert.Equal(5f, rb.velocity.Z, 3);
    }

    [Fact]
    public void An_input_move_under_root_motion_turns_the_cat_but_leaves_the_velocity_alone()
    {
        var (w, m, rb) = Cat(Vector3.Zero);
        w.Step(5);
        m.ApplyRootMotion(Vector3.One, false);
        rb.velocity = new Vector3(0, 0, 1f);
        float yaw = w.Cat.transform.eulerAngles.Y;
        m.Move(new Vector2(1, 0), 5f, Quaternion.Identity, true);
        Assert.NotEqual(yaw, w.Cat.transform.eulerAngles.Y);
        Assert.Equal(new Vector3(0, 0, 1f), rb.velocity);

        m.ApplyRootMotion(Vector3.One, true); // rotation from the animation: input moves do not turn
        yaw = w.Cat.transform.eulerAngles.Y;
        // The stick now points the opposite way, so any turning by input would show up as a
        // changed yaw.
        m.Move(new Vector2(-1, 0), 5f, Quaternion.Identity, true);
        Assert.Equal(yaw, w.Cat.transform.eulerAngles.Y);
    }

    [Fact]
    public void Resizing_and_collision_switches_act_on_the_capsule_collider()
    {
        var (_, m, _) = Cat(Vector3.Zero);
        var capsule = m.Capsule;
        m.SetCapsuleSize(1f, 0.8f);
        // The asked radius of 0.8 is cut to half the height, 0.5, and the centre sits at half the
        // height, which keeps the capsule's bottom at the cat's origin.
        Assert.Equal((1f, 0.5f, new Vector3(0, 0.5f, 0)), (capsule.height, capsule.radius, capsule.center));
        m.ResetCapsuleSize();
        Assert.Equal((2f, 0.28f), (m.GetCapsuleHeight(), m.GetCapsuleRadius()));
        m.DisableCollision();
        Assert.False(capsule.enabled);
        m.EnableCollision();
        Assert.True(capsule.enabled);
    }
}
