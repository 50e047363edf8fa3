/*
 * Exercises layer 0 of a ControllerPlayback on its own, with no pose evaluator, so what is checked
 * here is settled by Advance alone. Play and fade requests are only stored when made and take
 * effect at the next Advance, which is why each test steps at least one frame before reading
 * CurrentInfo and NextInfo. Playback begins in Idle, and frames are 1/60 s, so the expected times
 * follow from frame counts.
 */
using Ledgecat.Engine.Animation;

namespace Ledgecat.Engine.Tests.Animation;

/// <summary>The layer state machine as abilities rely on it: fades in seconds, transitions, unwrapped normalised time.</summary>
public sealed class StateSemanticsTests
{
    private readonly ControllerPlayback _p = new(AnimTestRig.Controller().Definition);
    private LayerPlayback Layer => _p.layers[0];

    /// <summary>
    /// Finds the state's index by hash; states inside a sub-machine are looked up with their path,
    /// such as "Air.Jump".
    /// </summary>
    private int State(string name) => Layer.def.Find(AnimatorHash.Compute(name));

    private void Run(int frames, float dt = AnimTestRig.Frame)
    {
        for (int i = 0; i < frames; i++) _p.Advance(dt);
    }

    [Fact]
    public void CrossFadeInFixedTimeLastsItsSecondsAndReportsSourceThenDestination()
    {
        Run(3);
        Layer.RequestCrossFade(State("Land"), 0.25f, true, 0f);
        Assert.False(Layer.inTransition); // takes effect at the next update
        Assert.True(_p.CurrentInfo(0).IsName("Idle"));
        // The fade lasts 0.25 × 60 = 15 frames: the first 14 are still in transition, with the
        // source reported as current, and the 15th completes it.
        for (int frame = 1; frame <= 14; frame++)
        {
            _p.Advance(AnimTestRig.Frame);
            Assert.True(Layer.inTransition, $"frame {frame}");
            Assert.True(_p.CurrentInfo(0).IsName("Idle"));
            Assert.True(_p.NextInfo(0).IsName("Land"));
        }
        _p.Advance(AnimTestRig.Frame);
        Assert.False(Layer.inTransition);
        Assert.True(_p.CurrentInfo(0).IsName("Land"));
        Assert.False(_p.NextInfo(0).isValid);
        // The destination played from the first frame of the fade: 15 frames of a 1 s clip.
        Assert.Equal(0.25f, _p.CurrentInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void NormalisedCrossFadeScalesWithTheSourceLength()
    {
        _p.parameters.Set(0, 5f); // Grounded plays the 0.5 s run alone
        // Negative infinity stands for "no start time given". The frame that follows makes
        // Grounded current and settles its blended length.
        Layer.RequestPlay(State("Grounded"), float.NegativeInfinity);
        Run(1);
        Layer.RequestCrossFade(State("Idle"), 0.5f, false, 0f);
        Run(1);
        // Half of the source's 0.5 s is 0.25 s; scaling by the 1 s destination would give 0.5 s.
        Assert.Equal(0.25f, Layer.transitionDuration, 4);
    }

    [Fact]
    public void LoopingStatePassesNinetyFivePercentOncePerLoopAndNeverWraps()
    {
        int entries = 0;
        bool was = false;
        for (int i = 0; i < 300; i++) // five loops of the 1 s idle
        {
            _p.Advance(AnimTestRig.Frame);
            float t = _p.CurrentInfo(0).normalizedTime;
            // Only the fractional part is compared, as the time itself keeps growing. Counting
            // rising edges gives one entry per loop, and rounding that leaves the last frame just
            // below or above 5 does not change the count.
            bool finished = t - MathF.Floor(t) >= 0.95f;
            if (finished && !was) entries++;
            was = finished;
        }
        Assert.Equal(5, entries);
        Assert.InRange(_p.CurrentInfo(0).normalizedTime, 4.99f, 5.01f);
        Assert.True(_p.CurrentInfo(0).loop);
    }

    [Fact]
    public void OneShotKeepsCountingPastItsEnd()
    {
        Layer.RequestPlay(State("Land"), 0f);
        Run(90);
        var info = _p.CurrentInfo(0);
        // 90 frames are 1.5 s of a 1 s clip, so the time neither stops at 1 nor wraps.
        Assert.InRange(info.normalizedTime, 1.49f, 1.51f);
        Assert.False(info.loop);
        Assert.Equal(1f, info.length);
    }

    [Fact]
    public void ExitTimeTransitionLeadsJumpIntoFalling()
    {
        Layer.RequestCrossFade(State("Air.Jump"), 0.1f, true, 0f);
        Run(6); // fade done
        Assert.True(_p.CurrentInfo(0).IsName("Air.Jump"));
        // The jump's clock started with the fade, so 6 + 21 = 27 frames make 0.45 s, and 0.45 /
        // 0.5 is the exit time of 0.9.
        Run(21); // 0.45 s into a 0.5 s jump: 0.9 passed
        Assert.True(Layer.inTransition);
        Assert.True(_p.NextInfo(0).IsName("Air.Falling"));
        Run(6);
        Assert.True(_p.CurrentInfo(0).IsName("Falling"));
    }

    [Fact]
    public void TriggerFiresItsTransitionOnceAndIsConsumed()
    {
        Layer.RequestPlay(State("Wait"), 0f);
        // Without the trigger the state must hold, which shows that the transition below is caused
        // by the trigger and not by time.
        Run(5);
        Assert.True(_p.CurrentInfo(0).IsName("Wait"));
        int go = _p.def.FindParameter(AnimatorHash.Compute("Go"));
        _p.parameters.Set(go, 1f);
        Run(1);
        Assert.True(_p.NextInfo(0).IsName("Idle"));
        // The update that starts the transition also resets the trigger to 0, so it cannot fire
        // again.
        Assert.Equal(0f, _p.parameters.Get(go));
    }

    /// <summary>
    /// The match is exact: the short name, the path and the path with its layer are accepted, while
    /// a trailing space makes a different name.
    /// </summary>
    [Theory]
    [InlineData("Air.Jump", true)]
    [InlineData("Jump", true)]
    [InlineData("Base Layer.Air.Jump", true)]
    [InlineData("Air.Falling", false)]
    [InlineData("Falling", false)]
    [InlineData("Jump ", false)]
    public void IsNameAcceptsPathShortNameAndLayerPath(string name, bool expected)
    {
        Layer.RequestPlay(State("Air.Jump"), 0f);
        Run(1);
        Assert.Equal(expected, _p.CurrentInfo(0).IsName(name));
    }

    [Fact]
    public void TagsAreTestedByName()
    {
        Layer.RequestPlay(State("Land"), 0f);
        Run(1);
        Assert.True(_p.CurrentInfo(0).IsTag("Landing"));
        Assert.False(_p.CurrentInfo(0).IsTag("Air"));
    }

    [Fact]
    public void CrossFadeToTheRunningDestinationKeepsTheFade()
    {
        Layer.RequestCrossFade(State("Land"), 0.25f, true, 0f);
        Run(10);
        float before = Layer.transitionTime;
        Layer.RequestCrossFade(State("Land"), 0.25f, true, 0f);
        Run(1);
        // A kept fade stands at 11 frames, about 0.183 s; a restarted one would be back at one
        // frame, about 0.017 s.
        Assert.True(Layer.transitionTime > before);
    }

    [Fact]
    public void CrossFadeToTheCurrentStateRestartsItWithAFade()
    {
        Layer.RequestPlay(State("Land"), 0f);
        Run(30);
        Layer.RequestCrossFade(State("Land"), 0.1f, true, 0f);
        Run(1);
        Assert.True(Layer.inTransition);
        // Source and destination are the same state with separate clocks: the new one is one frame
        // in, at about 0.017, while the old one has gone on to about 0.517.
        Assert.True(_p.NextInfo(0).normalizedTime < 0.05f);
        Assert.True(_p.CurrentInfo(0).normalizedTime > 0.5f);
    }

    [Fact]
    public void InterruptedFadePastHalfwayContinuesFromTheDestination()
    {
        Layer.RequestCrossFade(State("Land"), 0.2f, true, 0f);
        // 8 frames are 0.133 s of 0.2 s. Past the halfway point Land outweighs Idle, so it becomes
        // the source of the new fade.
        Run(8); // 2/3 of the way
        Layer.RequestCrossFade(State("Air.Falling"), 0.2f, true, 0f);
        Run(1);
        Assert.True(_p.CurrentInfo(0).IsName("Land"));
        Assert.True(_p.NextInfo(0).IsName("Air.Falling"));
    }

    [Fact]
    public void PlayWithoutATimeKeepsAStateThatAlreadyPlaysAndWithATimeRestartsIt()
    {
        Run(30);
        Layer.RequestPlay(State("Idle"), float.NegativeInfinity);
        Run(1);
        // 31 frames give about 0.517, so the request did not restart the state.
        Assert.InRange(_p.CurrentInfo(0).normalizedTime, 0.5f, 0.53f);
        Layer.RequestPlay(State("Idle"), 0.1f);
        Run(1);
        // The restart at 0.1 plus one frame gives about 0.117, with no fade because Play switches
        // at once.
        Assert.InRange(_p.CurrentInfo(0).normalizedTime, 0.11f, 0.12f);
        Assert.False(Layer.inTransition);
    }
}
