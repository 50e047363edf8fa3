/*
 * Plays jumps and falls in a simulated world and checks the peak height, the ability that takes
 * over, the kind of landing and the damage. Each test builds a world, sets a Script that fills in
 * the input, and steps until the scheduler reports the ability it waits for. Two of the tests
 * repeat their checks for both the controller cat and the rigid cat.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Components;

namespace Ledgecat.Kit.Tests.Scenarios;

public sealed class AirScenarios
{
    [Theory]
    [InlineData(KitWorld.ControllerCat)]
    [InlineData(KitWorld.RigidCat)]
    public void A_jump_from_rest_peaks_at_the_jump_height(string body)
    {
        var w = KitWorld.Playground(body);
        w.Step(20);
        float ground = w.Position.Y;
        bool jumped = false;
        // The script runs again on later steps, so the flag makes this a single press; held down,
        // the input could start a second jump on landing.
        w.Script = a => { a.jump = !jumped; jumped = true; };
        float peak = ground;
        // The 90 steps must cover the whole jump, because the checks below expect the cat to be
        // back in locomotion with air control as the ability before it.
        for (int i = 0; i < 90; i++)
        {
            w.Step();
            peak = MathF.Max(peak, w.Position.Y);
        }
        Assert.InRange(peak - ground, 1.1f, 1.3f); // within 0.1 m of the 1.2 m jump height
        Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
        Assert.IsType<AirControlAbility>(w.Scheduler.LastAbility);
    }

    [Theory]
    [InlineData(KitWorld.ControllerCat, 2.5f, false)]
    [InlineData(KitWorld.ControllerCat, 4f, true)]
    [InlineData(KitWorld.RigidCat, 4f, true)]
    public void A_fall_from_height_lands_plainly_or_hard(string body, float height, bool hard)
    {
        var w = new KitWorld().WithFloor().SpawnCat(new Vector3(0, height, 0), template: body);
        var health = w.Cat.GetComponent<Health>()!;
        var air = w.Cat.GetComponent<AirControlAbility>()!;
        int landed = 0;
        air.OnLanded.AddListener(() => landed++);
        bool sawHard = false;
        w.StepUntil("air control to take over", () => w.Scheduler.CurrentAbility is AirControlAbility, 0.2f);
        // IsHardLanding is sampled at every check and latched, as the flag need not still be set
        // once locomotion is back.
        w.StepUntil("the landing back in locomotion", () => { sawHard |= air.IsHardLanding; return w.Scheduler.CurrentAbility is Locomotion; }, 4f);
        Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
        Assert.Equal(hard, sawHard);
        Assert.Equal(1, landed);
        int expectedDamage = hard ? air.HardLandingDamage(height) : 0;
        // The rigid body's ground cast reaches 0.14 m below the feet: it lands a little higher.
        int slack = body == KitWorld.RigidCat ? 4 : 2;
        // Damage may fall short of that for the full drop by the slack, but never exceed it. For
        // the 2.5 m fall the expected value is 0, so the upper bound means no health is lost.
        Assert.InRange(health.MaxHP - health.CurrentHP, expectedDamage - slack, expectedDamage);
    }

    [Theory]
    [InlineData(typeof(Crouch))]
    [InlineData(typeof(Crawl))]
    public void Crouching_or_crawling_off_a_4_m_edge_hands_over_to_air_control_and_lands_hard(Type low)
    {
        var w = new KitWorld().WithFloor();
        // A 4 m cube centred at y 2 has its top at y 4 and its edge at z 2, so the cat placed at z
        // 1.2 starts 0.8 m from the drop.
        KitWorld.Box("Roof", new Vector3(0, 2, 0), new Vector3(4, 4, 4));
        w.SpawnCat(new Vector3(0, 4, 1.2f));
        var health = w.Cat.GetComponent<Health>()!;
        var air = w.Cat.GetComponent<AirControlAbility>()!;
        bool crouch = low == typeof(Crouch), pressed = false;
        // The crouch is held all the way down; the crawl is toggled on once.
        w.Script = a => { a.crouch = crouch; a.crawl = !crouch && !pressed; pressed = true; };
        w.StepUntil($"the {low.Name} on the roof", () => w.Scheduler.CurrentAbility?.GetType() == low, 1f);
        w.Step(40);
        w.Script = a => { a.crouch = crouch; a.crawl = false; a.move = new Vector2(0, 1); };
        w.StepUntil("air control to take the fall off the edge", () => w.Scheduler.CurrentAbility is AirControlAbility, 3f);
        // Read on the step air control takes over, before the cat falls further, because this
        // height sets the lower damage bound.
        float from = w.Position.Y;
        bool sawHard = false;
        w.StepUntil("the hard landing on the floor", () => sawHard |= air.IsHardLanding, 3f);
        // Damage follows the height air control took over at (the capsule rounds the edge first): under the 4 m of the roof.
        float floor = w.Position.Y;
        // If air control took over at 3.9 m above a floor at 0, the damage must lie between that
        // for 3.9 m and that for 4 m.
        Assert.InRange(health.MaxHP - health.CurrentHP, air.HardLandingDamage(from - floor), air.HardLandingDamage(4f - floor));
    }
}
