/*
 * Measures the managed memory allocated by animation changes and landing events on the playground
 * cat. A warm-up pass makes every call once, then a loop repeats them between two readings of the
 * thread's allocation counter, which must not differ.
 */
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Abilities;

/// <summary>The calls an ability makes every landing or restart allocate nothing on the shipped cat.</summary>
public sealed class AnimationAllocationTests
{
    [Fact]
    public void SetAnimationState_and_the_landing_event_allocate_nothing_once_warm()
    {
        var w = KitWorld.Playground();
        w.Step(5);
        var air = w.Cat.GetComponent<AirControlAbility>()!;
        int landings = 0;
        air.OnLanded.AddListener(() => landings++);
        air.OnLanded.AddListener(() => landings++);
        string[] states = [air.animFallState, air.animJumpState, air.animHardLandState];
        // First calls may allocate for one-time work, so each state and the event are used once
        // before the counter is read.
        foreach (string s in states) air.SetAnimationState(s, 0.1f);
        air.OnLanded.Invoke();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 300; i++)
        {
            air.SetAnimationState(states[i % states.Length], 0.1f);
            air.OnLanded.Invoke();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One warm-up raise and 300 in the loop, each reaching both listeners, make 602.
        Assert.Equal(2 * 301, landings);
    }
}
