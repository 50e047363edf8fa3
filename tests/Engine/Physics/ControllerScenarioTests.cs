/*
 * Plays short scenes with a character controller and checks where the body ends up, how fast it
 * moves and what it reports touching. Each test builds boxes, adds a character whose Horizontal,
 * Vertical and Gravity settings steer it, runs the game loop for some frames or seconds and then
 * reads the controller. Expected positions come from the geometry: the body has radius 0.3 and
 * height 1.8, and its position is at its feet. The constructor calls Fresh, so each case starts
 * from a new scene.
 */
using System.Numerics;
using Ledgecat.Engine.Physics;
using static Ledgecat.Engine.Tests.Physics.PhysicsScene;
using P = Ledgecat.Engine.Physics.Physics;

namespace Ledgecat.Engine.Tests.Physics;

public class ControllerScenarioTests
{
    public ControllerScenarioTests() => Fresh();

    /// <summary>
    /// The slab is 1 m thick and centred at y = -0.5, which puts the walking surface at y = 0.
    /// </summary>
    static GameObject Floor() => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    [Fact]
    public void Standing_on_flat_ground_does_not_jitter_and_stays_grounded()
    {
        Floor();
        var cat = Character(Vector3.Zero);
        GameLoop.Run(10);
        float settled = cat.transform.position.Y;
        // The samples from settling are dropped, so the checks below cover the 120 frames that
        // follow.
        cat.Heights.Clear();
        cat.Grounded.Clear();
        GameLoop.Run(120);
        Assert.All(cat.Heights, h => Assert.Equal(settled, h, 4));
        Assert.All(cat.Grounded, Assert.True);
        // The body may rest slightly above the floor, by up to 3 cm, but not in it.
        Assert.InRange(settled, 0f, 0.03f);
    }

    [Fact]
    public void Walking_into_a_wall_at_an_angle_slides_along_it()
    {
        Floor();
        Box("Wall", new Vector3(0, 1.5f, 2f), new Vector3(20, 3, 0.2f));
        var cat = Character(Vector3.Zero);
        // 4 m/s on the diagonal is 2.83 m/s along each axis. Two seconds of sliding give about 5.7
        // m in x, which leaves room over the 4 m required below.
        cat.Horizontal = Vector3.Normalize(new Vector3(1, 0, 1)) * 4f;
        GameLoop.RunFor(2f);
        var p = cat.transform.position;
        // The wall's centre less half its thickness and the body's radius is 1.6, the furthest z
        // the centre may reach.
        Assert.True(p.Z <= 2f - 0.1f - 0.3f + 1e-3f, $"went into the wall: {p}");
        Assert.True(p.Z > 1.5f, $"did not reach the wall: {p}");
        Assert.True(p.X > 4f, $"did not slide along the wall: {p}");
        Assert.True((cat.Controller.collisionFlags & CollisionFlags.Sides) != 0);
        Assert.True(cat.Controller.isGrounded);
        Assert.InRange(cat.Controller.velocity.X, 2.5f, 3f); // the slide keeps the along-wall part of 4 m/s
    }

    [Fact]
    public void Walking_off_a_ledge_falls()
    {
        Box("Ledge", new Vector3(0, 1.5f, 0), new Vector3(2, 1, 2)); // top at 2 m
        Floor();
        var cat = Character(new Vector3(0, 2f, 0));
        GameLoop.Run(5);
        Assert.True(cat.Controller.isGrounded);
        cat.Horizontal = new Vector3(3, 0, 0);
        // 1.5 m of walking takes the centre past the ledge's edge at x = 1, and the half second is
        // short enough that the body is still in the air.
        GameLoop.RunFor(0.5f);
        Assert.False(cat.Controller.isGrounded);
        Assert.True(cat.transform.position.Y < 1.9f);
        GameLoop.RunFor(1.5f);
        Assert.True(cat.Controller.isGrounded);
        Assert.InRange(cat.transform.position.Y, 0f, 0.03f);
    }

    [Fact]
    public void Standing_on_a_fifty_degree_slope_holds()
    {
        // At 50° this is steeper than the 45° limit given below, and still a character without
        // horizontal input must neither slide nor lose the ground.
        Box("Slope", new Vector3(0, 0, 0), new Vector3(10, 1, 10), Euler(50, 0, 0));
        // The slope's top face rises towards -z; start just above it near the middle.
        var cat = Character(new Vector3(0, 1.2f, 0), slopeLimit: 45f);
        GameLoop.RunFor(0.5f);
        var settled = cat.transform.position;
        GameLoop.RunFor(2f);
        Assert.True(Vector3.Distance(settled, cat.transform.position) < 0.01f, $"{settled} -> {cat.transform.position}");
        Assert.True(cat.Controller.isGrounded);
    }

    [Fact]
    public void A_slope_steeper_than_the_limit_is_not_climbed()
    {
        Floor();
        // A 60° ramp rising towards +z, its foot at z = 1.
        Box("Steep", new Vector3(0, 0, 3), new Vector3(6, 0.2f, 8), Euler(-60, 0, 0));
        var cat = Character(new Vector3(0, 0, -1f), slopeLimit: 45f);
        cat.Horizontal = new Vector3(0, 0, 3);
        GameLoop.RunFor(3f);
        // Read together with the next check: the body must have come to the foot of the ramp and
        // still be at floor height, so standing still at the start would not pass.
        Assert.True(cat.transform.position.Y < 0.05f, $"crept up to {cat.transform.position}");
        Assert.True(cat.transform.position.Z > 0.4f, $"never reached the slope: {cat.transform.position}");
        Assert.True((cat.Controller.collisionFlags & (CollisionFlags.Sides | CollisionFlags.Below)) != 0);
        Assert.True(cat.Controller.isGrounded);
    }

    [Fact]
    public void Walkable_ramp_and_low_step_are_climbed()
    {
        Floor();
        Box("Step", new Vector3(0, 0.1f, 3), new Vector3(4, 0.2f, 4)); // 0.2 m step from z = 1
        var cat = Character(new Vector3(0, 0, -1f));
        cat.Horizontal = new Vector3(0, 0, 2);
        GameLoop.RunFor(2f);
        // The step's top is at 0.2 m, so the feet must be on it, give or take a small gap.
        Assert.True(cat.transform.position.Y is > 0.19f and < 0.25f, $"{cat.transform.position}");
        Assert.True(cat.transform.position.Z > 1.5f);
    }

    [Theory]
    [InlineData(25f, 2f)]
    [InlineData(25f, 5.3f)]
    [InlineData(40f, 2f)]
    public void Walking_up_a_walkable_slope_keeps_the_commanded_ground_speed(float degrees, float speed)
    {
        Floor();
        // A ramp rising towards +z whose top face meets the floor near z = 2.
        float rad = degrees * MathF.PI / 180f;
        // The ramp is 10 m long, so its middle lies 5 m up the slope from the foot at z = 2. At
        // 25° that is y = 2.11 and z = 6.53.
        var centre = new Vector3(0, 5f * MathF.Sin(rad), 2f + 5f * MathF.Cos(rad));
        // The computed centre lies on the top face. Lowering the box by half its thickness,
        // measured vertically (0.1 / cos 25° = 0.11), brings that face to it.
        Box("Ramp", centre - new Vector3(0, 0.1f / MathF.Cos(rad), 0), new Vector3(6, 0.2f, 10), Euler(-degrees, 0, 0));
        var cat = Character(Vector3.Zero);
        cat.Horizontal = new Vector3(0, 0, speed);
        var speeds = new List<float>();
        var climbs = new List<float>();
        // Ends at a height of 2.5 m, before the top of the ramp; the 600 frames are a bound for a
        // body that never climbs.
        for (int i = 0; i < 600 && cat.transform.position.Y < 2.5f; i++)
        {
            GameLoop.Run(1);
            Vector3 v = cat.Controller.velocity;
            // Samples start above 0.5 m, so the change from floor to ramp does not disturb the
            // speeds.
            if (cat.transform.position.Y is > 0.5f and < 2.5f)
            {
                speeds.Add(new Vector2(v.X, v.Z).Length());
                climbs.Add(v.Y);
                Assert.True(cat.Controller.isGrounded, $"left the ramp at {cat.transform.position}");
            }
        }
        // Assert.All passes on an empty list, so without this count a body that never climbed
        // would pass the speed checks.
        Assert.True(speeds.Count > 5, $"never climbed: {cat.transform.position}");
        Assert.All(speeds, s => Assert.Equal(speed, s, 0.02f));
        // Keeping the horizontal speed means rising by speed times the tangent: 2 m/s at 25° gives
        // 0.93 m/s upwards.
        Assert.All(climbs, c => Assert.Equal(speed * MathF.Tan(rad), c, 0.05f));
        Assert.InRange(cat.transform.position.X, -1e-3f, 1e-3f);
    }

    [Fact]
    public void Jumping_into_a_ceiling_stops_below_it()
    {
        Floor();
        Box("Ceiling", new Vector3(0, 2.5f, 0), new Vector3(4, 0.2f, 4)); // underside at 2.4 m
        var cat = Character(Vector3.Zero);
        GameLoop.Run(3);
        // With gravity off, the upward 6 m/s is not worn down before the head meets the ceiling.
        cat.Gravity = false;
        cat.Vertical = 6f;
        bool above = false;
        for (int i = 0; i < 30; i++)
        {
            GameLoop.Run(1);
            // Gathered over the frames, because the contact may be reported in one frame and be
            // gone by the last.
            above |= (cat.Controller.collisionFlags & CollisionFlags.Above) != 0;
        }
        Assert.True(above);
        // The feet plus the height of 1.8 give the head, which must stop within 10 cm below the
        // underside.
        Assert.InRange(cat.transform.position.Y + 1.8f, 2.3f, 2.4f);
    }

    [Fact]
    public void No_tunnelling_through_a_thin_wall_at_speed()
    {
        Floor();
        Box("Thin", new Vector3(0, 1.5f, 1f), new Vector3(10, 3, 0.2f));
        var cat = Character(Vector3.Zero);
        cat.Horizontal = new Vector3(0, 0, 10);
        GameLoop.RunFor(1f);
        // The near face is at 0.9, less the radius gives 0.6. At 10 m/s for one second, a body
        // that slipped through would be far beyond that.
        Assert.True(cat.transform.position.Z < 0.9f - 0.3f + 1e-3f, $"{cat.transform.position}");
    }

    [Fact]
    public void Falling_along_a_wall_while_pushing_into_it_does_not_stick()
    {
        Floor();
        Box("Wall", new Vector3(0, 5f, 1f), new Vector3(10, 10, 0.2f));
        // The front of the body starts at z = 0.85, 5 cm before the wall, so it is pressed against
        // it almost at once.
        var cat = Character(new Vector3(0, 6f, 0.55f));
        cat.Horizontal = new Vector3(0, 0, 3);
        GameLoop.RunFor(0.5f);
        // Free fall at 15 m/s² for 0.5 s is 1.875 m. The body must manage 90 % of that, which puts
        // it below y = 4.31.
        Assert.True(cat.transform.position.Y < 6f - 0.5f * 0.5f * 15f * 0.5f * 0.9f, $"{cat.transform.position}");
    }

    [Fact]
    public void Disabled_controller_neither_collides_nor_moves_and_teleports_with_its_object()
    {
        Floor();
        Box("Wall", new Vector3(0, 1.5f, 1f), new Vector3(10, 3, 0.2f));
        var cat = Character(Vector3.Zero);
        // Turns off the component that steers the controller, so the explicit Move calls below are
        // what drives it.
        cat.enabled = false;
        GameLoop.Run(2);
        var cc = cat.Controller;
        cc.enabled = false;
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(0, 0, 5)));
        Assert.Equal(Vector3.Zero, cat.transform.position);
        // With the controller off, its capsule is gone from queries as well, although the object
        // still stands there.
        Assert.False(P.CheckSphere(new Vector3(0, 0.9f, 0), 0.2f));
        cat.transform.position = new Vector3(0, 0, 3f); // through the wall
        cc.enabled = true;
        // Switching the controller on places its capsule at the object's new position at once,
        // with no frame in between.
        Assert.True(P.CheckSphere(new Vector3(0, 0.9f, 3f), 0.2f));
        cc.Move(new Vector3(0, -0.1f, 0));
        // The first move must start from the new place; a remembered old position would pull z
        // back towards 0.
        Assert.Equal(3f, cat.transform.position.Z, 3);
    }
}
