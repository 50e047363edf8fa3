/*
 * Checks the roll's speed, direction, turning and capsule height, and what follows when it ends in
 * the open or under a roof. Press starts the roll and steps one frame, then WaitFor runs until
 * another ability is current. Per-frame values are gathered in an AfterStep callback, which has to
 * be set before the press to include the first frame.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Ground;

/// <summary>Rolling on the ground course's roll lane and under the barrier, driven by scripted input.</summary>
public sealed class RollScenarios
{
    private const float RollSpeed = 7f;
    private readonly LowCeilingWorld _g = LowCeilingWorld.OnCourse();

    [Fact]
    public void Without_input_it_rolls_straight_ahead_at_7_m_s_under_the_bar_with_a_1_m_capsule_and_stands_again()
    {
        var bar = LowCeilingWorld.BoundsOf("Roll Bar");
        _g.PlaceAtStart("Roll Lane");
        Vector3 start = _g.World.Position;
        var speeds = new List<float>();
        var capsules = new List<float>();
        Vector3 last = start;
        _g.World.AfterStep = () =>
        {
            if (_g.Current == _g.Roll)
            {
                Vector3 d = _g.World.Position - last;
                // Horizontal distance covered in one step divided by the frame time, so vertical
                // movement does not count towards the speed.
                speeds.Add(new Vector2(d.X, d.Z).Length() / KitWorld.Frame);
                capsules.Add(_g.CapsuleHeight);
            }
            // Updated on frames outside the roll too, so the first roll sample spans one step and
            // not the whole way from the start.
            last = _g.World.Position;
        };
        _g.Press(a => a.roll = true);
        Assert.Same(_g.Roll, _g.Current);
        _g.WaitFor(() => _g.Current != _g.Roll, 1.5f, "the roll to end");

        Assert.True(speeds.Count > 20, $"a roll of {speeds.Count} frames");
        // The first frame's velocity is applied by the next mover update.
        Assert.All(speeds.Skip(2), s => Assert.InRange(s, RollSpeed - 0.05f, RollSpeed + 0.05f));
        Assert.All(capsules, h => Assert.Equal(1f, h, 3));
        Assert.Equal(LowCeilingWorld.StandingHeight, _g.CapsuleHeight, 3);
        // The bar ends at z 3.6, so the cat must have come beyond z 3.9.
        Assert.True(_g.World.Position.Z > bar.max.Z + 0.3f, $"not past the bar: {_g.Describe()}");
        Assert.InRange(_g.World.Position.X - start.X, -0.02f, 0.02f);
        _g.World.Step(5);
        Assert.IsType<Locomotion>(_g.Current);
    }

    [Fact]
    public void With_the_stick_to_the_camera_s_right_it_rolls_that_way_turning_a_tenth_of_the_way_each_frame()
    {
        _g.PlaceAtStart("Roll Lane");
        float cameraYaw = Camera.main!.transform.eulerAngles.Y;
        _g.World.Script = a => a.move = new Vector2(1f, 0f);
        float yaw0 = _g.World.Cat.transform.eulerAngles.Y;
        // Press on the frame the stick goes right, before locomotion has turned the cat.
        _g.Press(a => a.roll = true);
        Assert.Same(_g.Roll, _g.Current);
        float target = _g.Roll.TargetRotation;
        // DeltaAngle from zero brings both angles into the same half-turn range, so 390 and 30
        // degrees compare as equal.
        Assert.Equal(Mathf.DeltaAngle(0f, cameraYaw + 90f), Mathf.DeltaAngle(0f, target), 1);
        Vector3 right = Quaternion.Euler(0f, cameraYaw + 90f, 0f) * Vector3.UnitZ;
        Assert.True(Vector3.Distance(right, _g.Roll.RollDirection) < 0.02f, $"rolls along {_g.Roll.RollDirection}, camera right {right}");

        float remaining = Mathf.DeltaAngle(yaw0, target);
        float turned = Mathf.DeltaAngle(yaw0, _g.World.Cat.transform.eulerAngles.Y);
        // Each frame turns a tenth of what is left. With 90 degrees to go that is 9 after the
        // first frame and 9 + 8.1 = 17.1 after the second, which is the 0.19 used below.
        Assert.Equal(0.1f * remaining, turned, 0.5f);
        _g.World.Step();
        turned = Mathf.DeltaAngle(yaw0, _g.World.Cat.transform.eulerAngles.Y);
        Assert.Equal(0.19f * remaining, turned, 0.5f);
    }

    [Fact]
    public void A_roll_press_in_the_air_does_nothing()
    {
        _g.PlaceAtStart("Roll Lane");
        _g.World.Mover.SetPosition(_g.World.Position + new Vector3(0f, 3f, 0f));
        // The cat has to be falling already when the roll is pressed; afterwards the air ability
        // must still be current.
        _g.World.Step(5);
        _g.Press(a => a.roll = true);
        Assert.IsType<AirControlAbility>(_g.Current);
    }

    [Fact]
    public void A_roll_that_ends_under_the_barrier_s_crouch_roof_stays_low_and_crouches()
    {
        var roof = LowCeilingWorld.BoundsOf("Under Barrier Crouch Roof");
        _g.PlaceAtStart("Under Barrier");
        float worstTop = float.NegativeInfinity;
        // Positive means the capsule top is above the roof's underside. A 1 m capsule under the
        // 1.2 m roof reads -0.2, while one standing up would read 0.8.
        _g.World.AfterStep = () => { if (_g.Under(roof)) worstTop = MathF.Max(worstTop, _g.CapsuleTop - roof.min.Y); };
        _g.Press(a => a.roll = true);
        _g.WaitFor(() => _g.Current != _g.Roll, 1.5f, "the roll to end");
        // The rest of the test relies on the roll stopping between z 4 and 6.5, so that is checked
        // before the crouch.
        Assert.True(_g.Under(roof), $"the roll did not end under the roof: {_g.Describe()}");
        _g.World.Step(10);
        Assert.Same(_g.Crouch, _g.Current);
        Assert.True(worstTop <= 0.01f, $"the capsule reached {worstTop:0.00} m into the roof");
    }

    [Fact]
    public void A_capsule_left_low_under_the_roof_stands_up_again_when_another_move_takes_over_away_from_it()
    {
        _g.PlaceAtStart("Under Barrier");
        _g.Press(a => a.roll = true);
        _g.WaitFor(() => _g.Current != _g.Roll, 1.5f, "the roll to end");
        // The roll has ended but its 1 m capsule remains, which is the state the move below starts
        // from.
        Assert.Equal(1f, _g.CapsuleHeight, 3);
        // Carried out from under the roof before the crouch could take the capsule over.
        _g.World.Mover.SetPosition(new Vector3(_g.World.Position.X, 0f, -3f));
        // At z -3 the cat is 7 m in front of the roof's edge at z 4, so nothing overhead calls for
        // a crouch and the capsule has to return to 2 m.
        _g.WaitFor(() => _g.Current is Locomotion, 1f, "locomotion on open ground");
        _g.World.Step(2);
        Assert.Equal(LowCeilingWorld.StandingHeight, _g.CapsuleHeight, 3);
    }
}
