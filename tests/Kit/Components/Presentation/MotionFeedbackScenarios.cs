using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Effects;
using Ledgecat.Engine.Presentation;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Components.Presentation;

/// <summary>Dust, paw prints and the camera's feel on the shipped cat, seen through its pools and the camera's view offsets.</summary>
public sealed class MotionFeedbackScenarios : IDisposable
{
    public void Dispose() => PresentationSettings.Reset();

    private static ParticleSystem Pool(KitWorld w, string name) =>
        w.Cat.transform.Find(name)!.GetComponent<ParticleSystem>()!;

    private static void Land(KitWorld w)
    {
        w.StepUntil("air control to take over", () => w.Scheduler.CurrentAbility is AirControlAbility, 0.2f);
        w.StepUntil("the landing", () => w.Cat.GetComponent<AirControlAbility>()!.IsHardLanding || w.Scheduler.CurrentAbility is Locomotion, 4f);
    }

    [Fact]
    public void A_roll_leaves_a_burst_and_a_trail_of_dust()
    {
        var w = new KitWorld().WithFloor().SpawnCat(Vector3.Zero);
        w.Step(10);
        ParticleSystem dust = Pool(w, "Dust");
        bool pressed = false;
        w.Script = a => { a.roll = !pressed; pressed = true; };
        w.StepUntil("the roll", () => w.Scheduler.CurrentAbility is Roll, 0.5f);
        w.Step(20);
        Assert.True(dust.particleCount > 8, $"{dust.particleCount} puffs 20 frames into the roll");
    }
}
