/*
 * Drives a cat at low walls in simulated levels and checks the short climb from its trigger to the
 * cat standing on top. Tests on _g follow one path: Start settles the cat, a script holds the
 * stick and presses jump, and WaitFor steps the world until Climbing turns true and then false
 * again. AfterStep callbacks sample the frames in between, so they are set before the stepping
 * they watch. The probe tests build a bare floor with one box instead and call HasShortClimb
 * directly.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Ground;

/// <summary>The short-climb walls of the ground course: near faces at z = 5, 1.5 m deep, the cat running at them along +z.</summary>
public sealed class ShortClimbScenarios
{
    private const float NearFace = 5f;

    /// <summary>
    /// xUnit creates the class anew for each test case, so scripts and callbacks left on this world
    /// do not reach the next case.
    /// </summary>
    private readonly VaultRunWorld _g = new();

    private ShortClimb Climb => _g.World.Cat.GetComponent<ShortClimb>()!;
    private bool Climbing => ReferenceEquals(_g.Current, Climb);

    [Theory]
    [InlineData("Short Climb 1.0", 1.0f)]
    [InlineData("Short Climb 0.8", 0.8f)]
    [InlineData("Short Climb 1.2", 1.2f)]
    public void A_jump_at_a_low_wall_from_a_run_scrambles_up_and_ends_standing_on_its_top(string station, float height)
    {
        _g.Start(station);
        // The jump is pressed in the first frame past z = 4.2, which is 0.8 m before the near
        // face.
        _g.RunAndJumpAt(4.2f);
        _g.WaitFor(() => Climbing, 2f, $"the short climb to start at {station}");
        var controller = _g.World.Cat.GetComponent<CharacterController>()!;
        Assert.False(controller.enabled, "collision stays on in the short climb");
        Assert.False(_g.World.Mover.UseGravity, "gravity stays on in the short climb");
        Assert.Equal(height, Climb.TargetHit.point.Y, 2);
        Assert.Equal(-1f, Climb.TargetHit.normal.Z, 3);

        // Counts the frames where matching turns on, not the frames where it is on. A match that
        // dropped out and began again would give 2 and fail.
        int matches = 0;
        bool wasMatching = false;
        float biggestStep = 0f;
        // Starts from the present position, so the first distance measured is one frame's movement
        // and not the way from the origin.
        Vector3 last = _g.World.Position;
        _g.World.AfterStep = () =>
        {
            bool now = _g.Animator.isMatchingTarget;
            if (now && !wasMatching) matches++;
            wasMatching = now;
            biggestStep = MathF.Max(biggestStep, Vector3.Distance(last, _g.World.Position));
            last = _g.World.Position;
        };
        _g.WaitFor(() => !Climbing, 2f, $"the short climb at {station} to end");
        Assert.Equal(1, matches);
        Assert.True(biggestStep < 0.25f, $"a frame of the climb moved {biggestStep} m");
        var debug = _g.World.Cat.GetComponent<Kelvaro.Debugging.CastDebug>()!;
        Assert.True(debug.CapsuleCount >= 1 && debug.LabelCount >= 1, "the match target was not drawn");
        Assert.True(controller.enabled, "collision off after the short climb");
        Assert.True(_g.World.Mover.UseGravity, "gravity off after the short climb");
        _g.World.Script = a => a.move = Vector2.Zero;
        _g.World.Step(20);
        Vector3 end = _g.World.Position;
        Assert.True(_g.World.Mover.IsGrounded(), $"not standing after the climb at {end}");
        // The feet may be 1 cm under the top to 5 cm over it: 1.19 to 1.25 for the 1.2 m wall.
        Assert.InRange(end.Y, height - 0.01f, height + 0.05f);
        // From z = 5.1 to 6.2, which is on the top, as the wall is 1.5 m deep and ends at 6.5.
        Assert.InRange(end.Z, NearFace + 0.1f, NearFace + 1.2f);
        Assert.IsType<Locomotion>(_g.Current);
    }

    [Theory]
    [InlineData(KitWorld.ControllerCat)]
    [InlineData(KitWorld.RigidCat)]
    public void Either_body_scrambles_up_the_1_m_wall_and_stands_on_it(string body)
    {
        var w = KitWorld.Level("ground-course", body);
        var climb = w.Cat.GetComponent<ShortClimb>()!;
        w.PlaceAt("Short Climb 1.0 Start");
        w.Step(10);
        bool jumped = false;
        w.Script = a =>
        {
            a.move = new Vector2(0, 1);
            // Jump is worked out before the latch below is set, so it is true in just one call of
            // the script, the first with the cat past 4.2.
            a.jump = !jumped && w.Position.Z > 4.2f;
            jumped |= a.jump;
        };
        w.StepUntil("the short climb to start", () => ReferenceEquals(w.Scheduler.CurrentAbility, climb), 2f);
        w.StepUntil("the short climb to end", () => !ReferenceEquals(w.Scheduler.CurrentAbility, climb), 2f);
        w.Script = a => a.move = Vector2.Zero;
        w.Step(20);
        Assert.True(w.Body.IsGrounded(), $"not standing after the climb at {w.Position}");
        Assert.InRange(w.Position.Y, 0.95f, 1.05f);
        Assert.InRange(w.Position.Z, NearFace + 0.1f, NearFace + 1.2f);
        Assert.InRange(w.Position.X, 87.5f, 88.5f);
    }

    [Fact]
    public void The_steps_climb_onto_the_low_block_then_from_its_top_onto_the_high_one()
    {
        _g.Start("Short Climb Steps");
        _g.RunAndJumpAt(4.2f);
        _g.WaitFor(() => Climbing, 2f, "the first short climb");
        _g.WaitFor(() => !Climbing, 2f, "the first short climb to end");
        _g.World.Script = a => a.move = Vector2.Zero;
        _g.World.Step(20);
        Assert.InRange(_g.World.Position.Y, 0.99f, 1.05f);

        bool jumped = false;
        // Needs no z threshold: the cat already stands on the low block, so it jumps in the first
        // frame.
        _g.World.Script = a => { a.move = new Vector2(0, 1); a.jump = !jumped; jumped = true; };
        _g.WaitFor(() => Climbing, 2f, "the second short climb, from the low block's top");
        // This top is 2 m above the low block, more than the 1.5 m reach tested below, so the jump
        // must first lift the feet by about half a metre.
        Assert.Equal(3f, Climb.TargetHit.point.Y, 2);
        _g.WaitFor(() => !Climbing, 2f, "the second short climb to end");
        _g.World.Script = a => a.move = Vector2.Zero;
        _g.World.Step(20);
        Assert.True(_g.World.Mover.IsGrounded());
        Assert.InRange(_g.World.Position.Y, 2.99f, 3.05f);
        Assert.InRange(_g.World.Position.Z, 7.1f, 9f);
    }

    [Fact]
    public void Walking_into_a_wall_and_standing_against_it_on_the_ground_never_climbs_it()
    {
        _g.Start("Short Climb 1.0");
        bool climbed = false;
        // The latch keeps a climb that lasts a single frame, which a check at the end would miss.
        _g.World.AfterStep = () => climbed |= Climbing;
        _g.World.Script = a => { a.move = new Vector2(0, 1); a.walk = true; };
        _g.WaitFor(() => _g.World.Position.Z > NearFace - 0.35f, 3f, "the cat against the wall");
        _g.World.Seconds(0.5f);
        _g.World.Script = a => a.move = Vector2.Zero;
        _g.World.Seconds(1f);
        Assert.False(climbed, "climbed from the ground");
        Assert.True(_g.World.Mover.IsGrounded());
        // Together with the next check this shows why nothing started: the wall is found, and it
        // is being on the ground that holds the climb back.
        Assert.True(Climb.HasShortClimb(), "the probe finds the wall");
        Assert.False(Climb.ReadyToRun(), "ready while grounded");
        Assert.InRange(_g.World.Position.Y, -0.01f, 0.05f);
    }

    [Theory]
    [InlineData(1.0f, 0.3f, true)]
    [InlineData(1.5f, 0.3f, true)]
    [InlineData(0.6f, 0.3f, true)]
    [InlineData(1.6f, 0.3f, false)] // above the 1.5 m reach
    [InlineData(0.4f, 0.3f, false)] // under the 0.5 m floor of the forward probe
    [InlineData(1.0f, 0.8f, false)] // the face is beyond the 0.75 m probe
    public void The_probe_finds_a_top_between_half_a_metre_and_one_and_a_half_above_the_feet_close_ahead(float top, float gap, bool found)
    {
        var w = new KitWorld().WithFloor();
        // The box is placed by its centre: half its height up puts the bottom on the floor, and 2
        // + 0.75 puts the near face at z = 2.
        KitWorld.Box("Wall", new Vector3(0, top / 2f, 2f + 0.75f), new Vector3(2f, top, 1.5f), layer: "Short Climb");
        // The gap runs from a point 0.28 m ahead of the cat's position to the face: a gap of 0.3
        // puts the cat at z = 1.42.
        w.SpawnCat(new Vector3(0, 0, 2f - gap - 0.28f));
        w.Step(3);
        var climb = w.Cat.GetComponent<ShortClimb>()!;
        var debug = w.Cat.GetComponent<Kelvaro.Debugging.CastDebug>()!;
        // Drops what the three steps drew, so the sphere count below comes from the one probe
        // call.
        debug.Clear();
        Assert.Equal(found, climb.HasShortClimb());
        Assert.Equal(found ? 1 : 0, debug.SphereCount); // the top point, when found
        if (!found) return;
        Assert.Equal(top, climb.TargetHit.point.Y, 2);
        Assert.Equal(new Vector3(0, 0, -1), climb.TargetHit.normal);
        Assert.Equal(2f + 0.14f, climb.MatchPosition.Z, 2);
    }

    [Fact]
    public void An_obstacle_off_the_short_climb_layer_is_never_found()
    {
        var w = new KitWorld().WithFloor();
        // The same size and place as the 1 m box that the probe does find, with a gap of 0.32 m,
        // so the layer is what decides here.
        KitWorld.Box("Wall", new Vector3(0, 0.5f, 2.75f), new Vector3(2f, 1f, 1.5f), layer: "Obstacle");
        w.SpawnCat(new Vector3(0, 0, 1.4f));
        w.Step(3);
        Assert.False(w.Cat.GetComponent<ShortClimb>()!.HasShortClimb());
    }
}
