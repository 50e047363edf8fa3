/*
 * Plays the playground level and reads the results off the cat: its position, speed, health and
 * running ability. Each test builds its own world, and those that need movement put a callback in
 * w.Script, which sets the input until another callback replaces it. StepUntil advances the world
 * until its condition holds, and some tests use that condition as a per-frame probe that also
 * records heights or speeds. Time.timeScale is static rather than part of the world, so the pause
 * test sets it back to 1 before it continues.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Components;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>What a player sees in the playground level, driven by scripted input at 60 frames a second.</summary>
public sealed class PlaygroundScenarios
{
    [Fact]
    public void The_playground_loads_with_the_cat_on_the_ground_under_locomotion()
    {
        var w = KitWorld.Playground();
        w.Step(10);
        Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
        Assert.InRange(w.Position.Y, 0f, 0.05f);
        // The core four in template order; the abilities added later check their own priorities.
        Type[] core = [typeof(Locomotion), typeof(Strafe), typeof(AirControlAbility), typeof(ClimbAbility)];
        // Where keeps the scheduler's order, so this compares the relative order of the four and
        // ignores other abilities between them.
        Assert.Equal(core, w.Scheduler.CharAbilities.Select(a => a.GetType()).Where(core.Contains));
        Assert.True(w.Cat.GetComponent<Strafe>()!.AbilityPriority > w.Cat.GetComponent<Locomotion>()!.AbilityPriority);
        Assert.True(w.Cat.GetComponent<AirControlAbility>()!.AbilityPriority > w.Cat.GetComponent<Locomotion>()!.AbilityPriority);
        Assert.True(w.Cat.GetComponent<ClimbAbility>()!.AbilityPriority > w.Cat.GetComponent<AirControlAbility>()!.AbilityPriority);
    }

    [Theory]
    [InlineData(KitWorld.ControllerCat, "Drop 2.5 Edge", false)]
    [InlineData(KitWorld.ControllerCat, "Drop 4 Edge", true)]
    [InlineData(KitWorld.RigidCat, "Drop 2.5 Edge", false)]
    [InlineData(KitWorld.RigidCat, "Drop 4 Edge", true)]
    public void Walking_off_a_drop_lands_plainly_or_hard_with_the_formula_damage(string body, string edge, bool hard)
    {
        var w = KitWorld.Playground(body);
        w.PlaceAt(edge);
        w.Step(10);
        var health = w.Cat.GetComponent<Health>()!;
        var air = w.Cat.GetComponent<AirControlAbility>()!;
        // The heading is taken once, before the walk, so the stick keeps pointing over the edge
        // even if the cat turns.
        Vector3 ahead = w.Cat.transform.forward;
        w.Script = a => { a.move = KitWorld.StickToward(ahead); a.walk = true; };
        w.StepUntil("air control over the edge", () => w.Scheduler.CurrentAbility is AirControlAbility, 3f);
        Assert.IsType<AirControlAbility>(w.Scheduler.CurrentAbility);
        w.Script = a => a.move = Vector2.Zero;
        bool sawHard = false;
        float highest = 0f, landedAt = 0f;
        w.StepUntil("the landing back in locomotion", () =>
        {
            // The peak is copied before sawHard is updated, so the first hard-landing frame still
            // counts and later frames cannot change it. The landing height is taken on that same
            // frame. After a plain landing landedAt stays 0, which does no harm because the
            // expected damage is then 0.
            if (!sawHard) highest = air.HighestPosition;
            if (air.IsHardLanding && !sawHard) landedAt = w.Position.Y;
            sawHard |= air.IsHardLanding;
            return w.Scheduler.CurrentAbility is Locomotion;
        }, 5f);
        Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
        Assert.Equal(hard, sawHard);
        Assert.True(w.Position.Y < 0.1f, $"landed at {w.Position}");
        int expected = hard ? air.HardLandingDamage(highest - landedAt) : 0;
        Assert.Equal(expected, health.MaxHP - health.CurrentHP);
        // The rows of the next test fit 50 points per metre beyond 3 m, so 25 to 50 points means a
        // measured fall of 3.5 to 4 m.
        if (hard) Assert.InRange(expected, 25, 50);
    }

    [Theory]
    [InlineData(KitWorld.ControllerCat, 4f, 50)]
    [InlineData(KitWorld.ControllerCat, 5f, 100)]
    [InlineData(KitWorld.ControllerCat, 8f, 250)]
    [InlineData(KitWorld.RigidCat, 4f, 50)]
    [InlineData(KitWorld.RigidCat, 5f, 100)]
    [InlineData(KitWorld.RigidCat, 8f, 250)]
    public void A_fall_from_rest_lands_hard_with_the_formula_damage_or_kills(string body, float height, int formula)
    {
        var w = KitWorld.Playground(body);
        w.Step(10);
        var health = w.Cat.GetComponent<Health>()!;
        var air = w.Cat.GetComponent<AirControlAbility>()!;
        int deaths = 0;
        health.OnDead += () => deaths++;
        int taken = 0;
        float highest = 0f, landedAt = 0f;
        // The heights are copied inside the event, at the moment the damage is applied, because
        // the fall's peak and the cat's position can change on later frames.
        health.OnHealthChanged += () =>
        {
            taken = health.MaxHP - health.CurrentHP;
            highest = air.HighestPosition;
            landedAt = w.Position.Y;
        };
        // A landing leaves the controller's feet a skin width above the ground: start that far above the height.
        float skin = w.Mover?.Controller.skinWidth ?? 0f;
        // Movement is stopped so that the fall starts from rest. Leftover upward speed would raise
        // the peak above the height in the row.
        w.Body.StopMovement();
        w.Body.SetPosition(new Vector3(0, height + skin, 0));
        if (w.Mover is not null)
        {
            // The teleport answers for the new place at once: no ground, no ground press pulling.
            Assert.False(w.Mover.IsGrounded());
        }
        Assert.Equal(0f, w.Body.GetVelocity().Y);
        w.StepUntil("the landing damage", () => taken > 0, 3f);

        // Survival follows from the measured fall, not from the row, and the comparison is strict:
        // damage equal to MaxHP must kill.
        bool survives = air.HardLandingDamage(highest - landedAt) < health.MaxHP;
        Assert.True(air.IsHardLanding);
        // The rigid body's ground cast reaches 0.14 m below the feet: it lands up to that much higher.
        bool rigid = w.Mover is null;
        // For the controller the skin width cancels out: it starts at height + skin and lands at
        // about skin, so the difference is the row's height.
        Assert.Equal(height, highest - landedAt, rigid ? 0.14f : 0.001f);
        if (rigid) Assert.InRange(air.HardLandingDamage(highest - landedAt), formula - 4, formula);
        else Assert.Equal(formula, air.HardLandingDamage(highest - landedAt));
        // Health lost cannot exceed MaxHP, so a fall whose formula gives more is expected to take
        // exactly MaxHP.
        Assert.Equal(Math.Min(air.HardLandingDamage(highest - landedAt), health.MaxHP), taken);
        Assert.Equal(survives, health.IsAlive);
        Assert.Equal(survives ? 0 : 1, deaths);
        // Death reaches the controller (scheduler stopped) and the ragdoll.
        Assert.Equal(survives, w.Scheduler.enabled);
        Assert.Equal(!survives, w.Cat.GetComponent<Ragdoll>()!.IsActive);
    }

    [Theory]
    [InlineData(24f, 22f, true, 2f)]     // the 25 degree ramp behind the 4 m platform
    [InlineData(24f, 22f, false, 5.3f)]
    [InlineData(-8f, 4f, true, 2f)]      // the 20 degree ramp
    [InlineData(-8f, 4f, false, 5.3f)]
    public void Walking_or_running_up_a_ramp_keeps_the_ground_speed(float x, float z, bool walk, float speed)
    {
        var w = KitWorld.Playground();
        w.Mover.SetPosition(new Vector3(x, 0.05f, z));
        // The ramp that starts at z = 22 is climbed towards -Z, so the cat is turned by 180
        // degrees; the one that starts at z = 4 is climbed towards +Z.
        float yaw = z > 10f ? 180f : 0f;
        w.Cat.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        w.Step(5);
        Vector3 ahead = w.Cat.transform.forward;
        w.Script = a => { a.move = KitWorld.StickToward(ahead); a.walk = walk; };
        var speeds = new List<float>();
        w.StepUntil("the top of the ramp", () =>
        {
            Vector3 v = w.Mover.Controller.velocity;
            // Only heights between 1 and 3 m are sampled, which leaves out the start from
            // standstill and the crest. The speed is horizontal: 2 m/s here on the 25 degree ramp
            // means about 2.2 m/s along its surface.
            if (w.Position.Y is > 1f and < 3f) speeds.Add(new Vector2(v.X, v.Z).Length());
            return w.Position.Y >= 3f;
        }, 10f);
        // Assert.All passes on an empty list, so the sample count has to be checked first. Even
        // the quickest row, 5.3 m/s at 25 degrees, takes about 0.8 s over those 2 m, or some 48
        // frames.
        Assert.True(speeds.Count > 10, $"did not climb: {w.Position}");
        Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
        Assert.All(speeds, s => Assert.Equal(speed, s, 0.1f));
    }

    [Theory]
    [InlineData(KitWorld.ControllerCat, "Slope 50 Spot", false)]
    [InlineData(KitWorld.ControllerCat, "Slope 65 Spot", true)]
    public void The_65_degree_slope_slides_the_cat_off_while_the_50_degree_one_holds(string body, string spot, bool slides)
    {
        var w = KitWorld.Playground(body);
        w.PlaceAt(spot);
        // Half a second lets the cat come to rest first, so the drop onto the slope is not counted
        // as sliding.
        w.Seconds(0.5f);
        Vector3 settled = w.Position;
        w.Seconds(2f);
        if (slides)
        {
            Assert.True(w.Position.Y < 0.1f, $"still at {w.Position} (settled {settled})");
        }
        else
        {
            Assert.True(Vector3.Distance(settled, w.Position) < 0.05f, $"moved from {settled} to {w.Position}");
            // A cat that had already slid to the floor would also keep still; a resting height
            // above 2 m shows that it is the slope that holds it.
            Assert.True(settled.Y > 2f);
            Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
        }
    }

    [Theory]
    [InlineData(8f, 4f, 0f, 6f, 1.5f)]      // the steps (0.25 m rises) up to their 1.5 m landing
    [InlineData(24f, 22f, 180f, 6f, 4f)]    // the 25 degree ramp up to the 4 m platform
    public void The_steps_and_the_platform_ramps_can_be_walked_up(float x, float z, float yaw, float seconds, float top)
    {
        var w = KitWorld.Playground();
        w.Mover.SetPosition(new Vector3(x, 0.05f, z));
        w.Cat.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f);
        w.Step(5);
        Vector3 ahead = w.Cat.transform.forward;
        w.Script = a => { a.move = KitWorld.StickToward(ahead); a.walk = true; };
        // At the 2 m/s walk, 6 s cover 12 m; the 25 degree ramp needs about 8.6 m of ground to
        // rise 4 m.
        w.StepUntil($"the cat up at {top} m", () => w.Position.Y > top - 0.05f, seconds);
        Assert.InRange(w.Position.Y, top - 0.05f, top + 0.1f);
    }

    [Fact]
    public void A_paused_game_does_not_slide_the_cat_down_the_steep_slope()
    {
        var w = KitWorld.Playground();
        w.PlaceAt("Slope 65 Spot");
        // Six frames are too few for the cat to reach the bottom, so the pause catches it with
        // slope still below.
        w.Step(6);
        Ledgecat.Engine.Time.timeScale = 0f;
        Vector3 paused = w.Position;
        w.Seconds(1f);
        // The comparison has no tolerance: even a tiny drift during the pause fails.
        Assert.Equal(paused, w.Position);
        Ledgecat.Engine.Time.timeScale = 1f;
        w.Seconds(1f);
        Assert.True(w.Position.Y < paused.Y - 0.5f);
    }

    [Fact]
    public void The_damage_volume_hurts_the_cat_walking_into_it()
    {
        var w = KitWorld.Playground();
        w.Step(5);
        var health = w.Cat.GetComponent<Health>()!;
        Vector3 towards = Vector3.Normalize(new Vector3(-6, 0, -6));
        // Atan2 takes X before Z because yaw 0 faces +Z; for (-6, 0, -6) it gives -135 degrees.
        w.Cat.transform.rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(towards.X, towards.Z), 0, 0);
        w.Script = a => a.move = KitWorld.StickToward(towards);
        w.StepUntil("damage from the volume", () => health.CurrentHP < health.MaxHP, 5f);
        // The wait ends on the first frame with lost health, so 20 is the damage of the first
        // contact, not a sum over time.
        Assert.Equal(health.MaxHP - 20, health.CurrentHP);
    }
}
