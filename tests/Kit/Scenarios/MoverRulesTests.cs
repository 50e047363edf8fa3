/*
 * Drives the cat's Mover on a bare floor, without a level, and checks the rules it keeps for
 * capsule size, velocity, teleports, ground speed and falling. Some tests read the mover straight
 * after a call, while those on walking and falling step the world first, because speed builds up
 * over frames. xUnit builds the class anew for each test case, so sizes, velocities and switches
 * set on one cat do not carry over.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine.Debugging;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>The body rules abilities lean on, on a real capsule over a floor.</summary>
public sealed class MoverRulesTests
{
    private readonly KitWorld _w = new KitWorld().WithFloor().SpawnCat(Vector3.Zero);

    [Fact]
    public void SetCapsuleSize_keeps_the_radius_within_half_the_height_and_stands_on_the_feet()
    {
        // A radius of 0.8 is asked for, but half of the 1.0 height allows 0.5. The centre moves to
        // half the height, which keeps the capsule's bottom at the feet.
        _w.Mover.SetCapsuleSize(1.0f, 0.8f);
        Assert.Equal((1.0f, 0.5f), (_w.Mover.GetCapsuleHeight(), _w.Mover.GetCapsuleRadius()));
        Assert.Equal(new Vector3(0, 0.5f, 0), _w.Mover.Controller.center);
        _w.Mover.ResetCapsuleSize();
        Assert.Equal((2f, 0.28f), (_w.Mover.GetCapsuleHeight(), _w.Mover.GetCapsuleRadius()));
    }

    [Theory]
    [InlineData(true, -5f)]   // gravity on: the given vertical part is ignored
    [InlineData(false, 3f)]   // gravity off: it is used
    public void Move_with_a_velocity_keeps_the_vertical_part_only_while_gravity_is_on(bool gravity, float expectedY)
    {
        _w.Mover.SetVelocity(new Vector3(0, -5f, 0));
        if (!gravity) _w.Mover.DisableGravity();
        _w.Mover.Move(new Vector3(1, 3, 2));
        Assert.Equal(new Vector3(1, expectedY, 2), _w.Mover.GetVelocity());
    }

    [Fact]
    public void SetPosition_teleports_and_leaves_a_disabled_capsule_disabled()
    {
        _w.Mover.DisableCollision();
        _w.Mover.SetPosition(new Vector3(3, 1, 4));
        Assert.False(_w.Mover.Controller.enabled);
        Assert.Equal(new Vector3(3, 1, 4), _w.Position);
        _w.Mover.EnableCollision();
        _w.Mover.SetPosition(new Vector3(0, 0.5f, 0));
        Assert.True(_w.Mover.Controller.enabled);
    }

    [Fact]
    public void SetPosition_is_a_plain_teleport_keeping_the_velocity_and_asking_physics_nothing()
    {
        _w.Step(10);
        Assert.True(_w.Mover.Controller.isGrounded);
        // Every physics query is drawn while query drawing is on: the count shows what was asked.
        DebugDraw.Enabled = true;
        Physics.debugDrawQueries = true;
        int queries = DebugDraw.Count;
        _w.Mover.SetVelocity(new Vector3(1f, -3f, 2f));
        _w.Mover.SetPosition(new Vector3(0, 3, 0));
        Assert.Equal(new Vector3(1f, -3f, 2f), _w.Mover.GetVelocity());
        Assert.Equal(queries, DebugDraw.Count);
        // The control for the count: one known query must raise it by one, otherwise the unchanged
        // number before it would prove nothing.
        Physics.CheckSphere(_w.Position, 0.1f);
        Assert.Equal(queries + 1, DebugDraw.Count);
        // The old place's ground neither holds nor presses: the next frame falls freely from -3 m/s.
        Assert.False(_w.Mover.IsGrounded());
        _w.Step();
        Assert.False(_w.Mover.IsGrounded());
        // One frame of gravity adds 15 / 60 = 0.25, so -3 becomes -3.25 m/s.
        Assert.Equal(-3f - 15f * KitWorld.Frame, _w.Mover.GetVelocity().Y, 4);
    }

    [Fact]
    public void A_stick_longer_than_one_counts_as_one_and_zero_input_keeps_the_facing()
    {
        _w.Step(5);
        _w.Script = a => a.move = new Vector2(0, 1.5f);
        _w.Seconds(2f);
        // The run speed is 5.3 m/s. A stick of 1.5 that was not cut to one would ask for 7.95.
        Assert.InRange(_w.Mover.Speed, 5.25f, 5.35f);
        _w.Cat.transform.rotation = Quaternion.Identity;
        _w.Script = a => a.move = Vector2.Zero;
        _w.Seconds(1f);
        Assert.Equal(0f, _w.Mover.Speed);
        Assert.Equal(0f, _w.Cat.transform.eulerAngles.Y, 3);
    }

    [Fact]
    public void Falling_gains_15_metres_per_second_every_second_without_a_cap()
    {
        _w.Mover.SetPosition(new Vector3(0, 500, 0));
        _w.Step(2);
        // Taken once the fall has begun, so the four seconds that follow add exactly 4 × 15 = 60
        // m/s, and a cap on the fall would show as a smaller change.
        float v0 = _w.Mover.GetVelocity().Y;
        _w.Seconds(4f);
        Assert.Equal(v0 - 60f, _w.Mover.GetVelocity().Y, 1);
    }

    [Theory]
    [InlineData(1.2344f, 1.234f)]
    [InlineData(1.2346f, 1.235f)]
    [InlineData(0.0005f, 0f)]     // half to even
    [InlineData(0.0015f, 0.002f)]
    public void Eased_speeds_round_to_thousandths(float value, float expected) =>
        Assert.Equal(expected, Mover.RoundToThousandths(value), 4);
}
