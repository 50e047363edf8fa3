/*
 * Checks how coroutines and calls delayed by name react to the time scale, by stepping the engine
 * frame by frame instead of waiting on a clock. Each test adds a small script to a new object,
 * starts waits on it, advances GameLoop and then reads the counters or the resume time the script
 * kept. Time.timeScale is global, so where a test sets it between steps decides how much scaled
 * time a wait sees. Tests that step before setting it rely on starting at scale 1.
 */
using System.Collections;

namespace Ledgecat.Engine.Tests.Core;

/// <summary>Routines and delayed calls under time scales 0, 0.5 and 1, with scaled and real waits.</summary>
public sealed class TimingTests : FreshEngine
{
    private const float Step = 1f / 60f;

    public enum Wait { ScaledSeconds, RealSeconds, NextFrame, Until }

    // wait, time scale, real seconds after which the routine must have resumed (null: never within 3 s)
    public static TheoryData<Wait, float, float?> Waits => new()
    {
        { Wait.ScaledSeconds, 1f, 0.5f },
        { Wait.ScaledSeconds, 0.5f, 1f },
        { Wait.ScaledSeconds, 0f, null },
        { Wait.RealSeconds, 1f, 0.5f },
        { Wait.RealSeconds, 0f, 0.5f },
        { Wait.NextFrame, 0f, Step },
        { Wait.Until, 0f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_routine_resumes_when_its_wait_is_over(Wait wait, float timeScale, float? resumeAfter)
    {
        var s = new GameObject("s").AddComponent<Script>();
        Time.timeScale = timeScale;
        s.StartCoroutine(s.WaitThenMark(wait, 0.5f));
        // 180 steps of 1/60 s make up the 3 s limit. A negative resumedAtReal means still waiting,
        // so the loop ends early once the routine resumes.
        for (var i = 0; i < 180 && s.resumedAtReal < 0; i++) GameLoop.Step(Step);

        if (resumeAfter is not { } t)
        {
            Assert.True(s.resumedAtReal < 0, $"resumed at {s.resumedAtReal}");
            return;
        }
        // A wait can only end on a frame, so it may be one step late; 1e-4 absorbs float error.
        // The 0.5 s wait at scale 0.5 must end between 1 s and about 1.017 s.
        Assert.InRange(s.resumedAtReal, t - 1e-4f, t + Step + 1e-4f);
    }

    [Fact]
    public void A_scaled_wait_frozen_by_pause_goes_on_where_it_stopped()
    {
        var s = new GameObject("s").AddComponent<Script>();
        s.StartCoroutine(s.WaitThenMark(Wait.ScaledSeconds, 1f));
        // Half of the 1 s wait passes here, the 2 s at scale 0 add nothing, and the rest follows:
        // 0.5 + 2 + 0.5 = 3 s of real time.
        GameLoop.RunFor(0.5f);
        Time.timeScale = 0f;
        GameLoop.RunFor(2f);
        Assert.True(s.resumedAtReal < 0);
        Time.timeScale = 1f;
        GameLoop.RunFor(0.5f + Step);
        Assert.InRange(s.resumedAtReal, 3f - 1e-4f, 3f + Step + 1e-4f);
    }

    [Fact]
    public void Delayed_calls_count_scaled_time_only()
    {
        var s = new GameObject("s").AddComponent<Script>();
        s.Invoke(nameof(Script.Ping), 0.5f);
        s.InvokeRepeating(nameof(Script.Tick), 0.1f, 0.1f);
        Time.timeScale = 0f;
        GameLoop.RunFor(2f);
        Assert.Equal((0, 0), (s.pings, s.ticks));
        Assert.True(s.IsInvoking(nameof(Script.Ping)));

        Time.timeScale = 0.5f;
        GameLoop.RunFor(1.05f); // 0.525 s of scaled time
        // 0.525 s is past the ping at 0.5 s and the fifth tick, but short of the sixth tick at 0.6
        // s.
        Assert.Equal((1, 5), (s.pings, s.ticks));
        Assert.False(s.IsInvoking(nameof(Script.Ping)));

        s.CancelInvoke();
        // The scale is still 0.5, so this second would bring about five more ticks if the cancel
        // had missed the repeating call.
        GameLoop.RunFor(1f);
        Assert.Equal(5, s.ticks);
    }

    [Fact]
    public void Disabling_a_script_stops_its_routines_but_not_its_delayed_calls()
    {
        var s = new GameObject("s").AddComponent<Script>();
        s.StartCoroutine(s.WaitThenMark(Wait.RealSeconds, 0.5f));
        s.Invoke(nameof(Script.Ping), 0.5f);
        GameLoop.RunFor(0.25f);
        // Both waits are half done here. Enabling the script again does not revive the routine,
        // while the ping still comes due.
        s.enabled = false;
        s.enabled = true;
        GameLoop.RunFor(1f);
        Assert.True(s.resumedAtReal < 0);
        Assert.Equal(1, s.pings);
    }

    [Fact]
    public void Stopping_one_routine_leaves_the_others()
    {
        var s = new GameObject("s").AddComponent<Script>();
        var first = s.StartCoroutine(s.Count());
        s.StartCoroutine(s.Count());
        GameLoop.Run(3);
        s.StopCoroutine(first);
        GameLoop.Run(3);
        Assert.Equal(2 + 2 * 3 + 3, s.counted); // both ran up to their first yield, then 3 frames each, then one alone for 3
    }

    [Fact]
    public void A_delayed_call_reaches_the_receivers_a_message_reaches()
    {
        // Reflection on a derived type does not return its base's private methods, so the lookup
        // by name has to climb the base types. Invoke and SendMessage each add one, hence 2.
        var s = new GameObject("s").AddComponent<DerivedScript>();
        s.Invoke("Hidden", 0.1f);
        GameLoop.RunFor(0.2f);
        s.gameObject.SendMessage("Hidden");
        Assert.Equal(2, s.hidden);
    }

    private class BaseScript : MonoBehaviour
    {
        public int hidden;

        // Private and declared on a base script: found by name all the same.
        private void Hidden() => hidden++;
    }

    private sealed class DerivedScript : BaseScript;

    private sealed class Script : MonoBehaviour
    {
        /// <summary>
        /// Real seconds from the routine's start to its resume, not a point on the engine's clock;
        /// -1 until it resumes.
        /// </summary>
        public float resumedAtReal = -1;
        public int pings;
        public int ticks;
        public int counted;

        public IEnumerator WaitThenMark(Wait wait, float seconds)
        {
            var start = Time.realtimeSinceStartup;
            switch (wait)
            {
                case Wait.ScaledSeconds: yield return new WaitForSeconds(seconds); break;
                case Wait.RealSeconds: yield return new WaitForSecondsRealtime(seconds); break;
                case Wait.NextFrame: yield return null; break;
                // The 1e-4 keeps a sum of frame times that falls just short of the target from
                // costing one more frame.
                case Wait.Until: yield return new WaitUntil(() => Time.realtimeSinceStartup - start >= seconds - 1e-4f); break;
            }
            resumedAtReal = Time.realtimeSinceStartup - start;
        }

        public IEnumerator Count()
        {
            while (true)
            {
                counted++;
                yield return null;
            }
        }

        public void Ping() => pings++;

        public void Tick() => ticks++;
    }
}
