/*
 * Replays a recorded input timeline from the test output folder through InputSystem instead of
 * w.Script, and notes which abilities run on the way. The end state is checked only after all 540
 * frames, 9 seconds at 60 a second.
 */
using Kelvaro.Abilities;
using Ledgecat.Engine.Input;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>The replayable run shipped with the level, through the real input path (timeline, input actions, controller).</summary>
public sealed class ScriptedRunScenario
{
    [Fact]
    public void The_shipped_run_walks_jumps_strafes_and_ends_on_the_ground()
    {
        var w = KitWorld.Playground();
        InputSystem.Play(InputTimeline.Load(Path.Combine(AppContext.BaseDirectory, "data", "input", "playground-run.json")));
        var seen = new HashSet<Type>();
        float startZ = w.Position.Z;
        float zAtJump = 0f;
        for (int frame = 0; frame < 540; frame++)
        {
            w.Step();
            // seen.Add is true only the first time a type appears, so zAtJump keeps the position
            // of the first airborne frame and later jumps do not overwrite it.
            if (w.Scheduler.CurrentAbility is { } a && seen.Add(a.GetType()) && a is AirControlAbility) zAtJump = w.Position.Z;
        }
        Assert.Contains(typeof(Locomotion), seen);
        Assert.Contains(typeof(AirControlAbility), seen);
        Assert.Contains(typeof(Strafe), seen);
        Assert.True(zAtJump - startZ > 3f, $"ran {zAtJump - startZ} m before the jump");
        Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
        Assert.InRange(w.Position.Y, 0f, 0.05f);
    }
}
