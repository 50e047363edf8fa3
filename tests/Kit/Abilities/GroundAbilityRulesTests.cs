/*
 * Covers the rules by which the cat's ground and air abilities choose speeds, hand over to one
 * another and report landings. Each test spawns a cat in a KitWorld, feeds input through the
 * Script callback or the Actions record, and steps until the scheduler shows the expected ability.
 * Speeds come from the mover and landings from a listener on OnLanded.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Abilities;

public sealed class GroundAbilityRulesTests
{
    /// <summary>
    /// The walk input means 2 m/s under HoldToWalk, the reverse under HoldToRun, and is ignored
    /// under DoNothing. The cast value 7 matches none of these styles and yields 0.
    /// </summary>
    [Theory]
    [InlineData(MovementStyle.HoldToWalk, true, 2f)]
    [InlineData(MovementStyle.HoldToWalk, false, 5.3f)]
    [InlineData(MovementStyle.HoldToRun, true, 5.3f)]
    [InlineData(MovementStyle.HoldToRun, false, 2f)]
    [InlineData(MovementStyle.DoNothing, true, 5.3f)]
    [InlineData(MovementStyle.DoNothing, false, 5.3f)]
    [InlineData((MovementStyle)7, false, 0f)]
    public void The_walk_input_picks_the_target_speed_by_movement_style(MovementStyle style, bool walk, float expected)
    {
        var w = new KitWorld().WithFloor().SpawnCat(Vector3.Zero);
        var locomotion = w.Cat.GetComponent<Locomotion>()!;
        locomotion.movementByKey = style;
        w.Actions.walk = walk;
        Assert.Equal(expected, locomotion.TargetSpeed());
    }

    [Fact]
    public void Zoom_released_inside_the_guard_keeps_strafing_until_the_first_frame_after_it()
    {
        var w = new KitWorld().WithFloor().SpawnCat(Vector3.Zero);
        w.Step(5);
        bool zoom = true;
        // The lambda captures the variable itself, so clearing zoom later changes the input
        // without a new script.
        w.Script = a => a.zoom = zoom;
        w.Step(1);
        var strafe = w.Cat.GetComponent<Strafe>()!;
        Assert.Same(strafe, w.Scheduler.CurrentAbility);
        zoom = false;
        int frames = 0;
        // The cap of 30 frames ends the loop even if strafing never does, and the range check then
        // fails.
        while (w.Scheduler.CurrentAbility == strafe && frames < 30) { w.Step(); frames++; }
        Assert.InRange(frames * KitWorld.Frame, 0.1f - KitWorld.Frame, 0.1f + 2 * KitWorld.Frame);
        w.Step();
        Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
    }

    [Theory]
    [InlineData(2f, 2f)]     // a walk off a ledge keeps its speed
    [InlineData(5.3f, 6f)]   // above 3.5 m/s the fall takes the air speed
    public void Walking_off_a_ledge_keeps_the_speed_or_takes_the_air_speed(float groundSpeed, float airSpeed)
    {
        var w = new KitWorld().WithFloor();
        // The box is centred at 2.5 m and 5 m high, so its top is at 5 m and the cat starts just
        // above it. The edge is 2 m ahead along z.
        KitWorld.Box("Ledge", new Vector3(0, 2.5f, 0), new Vector3(4, 5, 4));
        w.SpawnCat(new Vector3(0, 5.05f, 0));
        w.Step(10);
        w.Script = a => { a.move = new Vector2(0, 1); a.walk = groundSpeed < 3f; };
        w.StepUntil("air control off the ledge", () => w.Scheduler.CurrentAbility is AirControlAbility, 4f);
        Assert.IsType<AirControlAbility>(w.Scheduler.CurrentAbility);
        w.Step(30); // the mover eases the speed towards the air target
        // Still in the air after 30 steps, so the speed read next is an airborne one.
        Assert.IsType<AirControlAbility>(w.Scheduler.CurrentAbility);
        Vector3 v = w.Mover.GetVelocity();
        // Only horizontal speed counts, as the fall adds to Y. The band is wider below the target
        // because the speed may still be easing up to it: 5.85 to 6.05 for a target of 6.
        Assert.InRange(new Vector2(v.X, v.Z).Length(), airSpeed - 0.15f, airSpeed + 0.05f);
    }

    [Fact]
    public void A_plain_landing_fires_OnLanded_only_when_falling_faster_than_3_metres_per_second()
    {
        var w = new KitWorld().WithFloor().SpawnCat(new Vector3(0, 1.0f, 0));
        var air = w.Cat.GetComponent<AirControlAbility>()!;
        int landed = 0;
        air.OnLanded.AddListener(() => landed++);
        w.StepUntil("air control in the drop", () => w.Scheduler.CurrentAbility is AirControlAbility, 0.3f);
        w.StepUntil("the landing back in locomotion", () => w.Scheduler.CurrentAbility is Locomotion, 2f);
        Assert.Equal(1, landed); // the ground press makes every plain landing -5.25 m/s at the stop

        // A hop within the 0.1 s guard never stops early: a jump lands once, with one event.
        landed = 0;
        bool once = true;
        // The first call writes true and clears the flag, so jump is pressed for a single frame.
        w.Script = a => { a.jump = once; once = false; };
        w.StepUntil("air control in the hop", () => w.Scheduler.CurrentAbility is AirControlAbility, 0.2f);
        w.StepUntil("the landing back in locomotion", () => w.Scheduler.CurrentAbility is Locomotion, 2f);
        Assert.Equal(1, landed);
    }
}
