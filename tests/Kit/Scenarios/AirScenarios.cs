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
        w.Script = a => { a.jump = !jumped; jumped = true; };
        float peak = ground;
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
        w.StepUntil("the landing back in locomotion", () => { sawHard |= air.IsHardLanding; return w.Scheduler.CurrentAbility is Locomotion; }, 4f);
        Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
        Assert.Equal(hard, sawHard);
        Assert.Equal(1, landed);
        int expectedDamage = hard ? air.HardLandingDamage(height) : 0;
        // The rigid body's ground cast reaches 0.14 m below the feet: it lands a little higher.
        int slack = body == KitWorld.RigidCat ? 4 : 2;
        Assert.InRange(health.MaxHP - health.CurrentHP, expectedDamage - slack, expectedDamage);
    }
}
