using System.Numerics;
using Kelvaro.Abilities;
using Kelvaro.Components;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>Pausing in the playground (time scale 0) and resuming: the cat carries on as it was.</summary>
public sealed class PauseScenarios
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pause_keeps_the_speed_the_velocity_and_the_blend_on_the_ground_and_in_the_air(bool inTheAir)
    {
        var w = KitWorld.Playground();
        w.Step(10);
        w.Script = a => a.move = new Vector2(0, 1);
        w.Seconds(3f);
        if (inTheAir)
        {
            bool jumped = false;
            w.Script = a => { a.move = new Vector2(0, 1); a.jump = !jumped; jumped = true; };
            w.StepUntil("the cat in the air", () => w.Scheduler.CurrentAbility is AirControlAbility);
            w.Step(10);
        }
        var before = (w.Mover.Speed, w.Mover.GetVelocity(), w.Mover.AnimationBlend);
        Assert.True(before.Speed > 5f, $"not running: {before.Speed}");

        var pause = w.Cat.GetComponent<PauseComponent>()!;
        pause.OnPause(true);
        w.Step(30);
        Assert.Equal(before, (w.Mover.Speed, w.Mover.GetVelocity(), w.Mover.AnimationBlend));
        pause.OnPause(false);
        w.Step();

        // One frame on, the speed carries on from where it was (in the air it still eases up to 6 m/s).
        Vector3 v = w.Mover.GetVelocity();
        Assert.InRange(w.Mover.Speed, before.Speed - 0.01f, before.Speed + 0.1f);
        Assert.InRange(new Vector2(v.X, v.Z).Length(), before.Speed - 0.01f, before.Speed + 0.1f);
        Assert.InRange(w.Mover.AnimationBlend, before.AnimationBlend - 0.01f, before.AnimationBlend + 0.1f);
        Assert.Equal(inTheAir, w.Scheduler.CurrentAbility is AirControlAbility);
    }
}
