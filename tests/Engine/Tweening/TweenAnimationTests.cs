/*
 * Drives tweens and easing curves frame by frame through GameLoop.Step, without waiting for real
 * time. Lift builds an object that rises 3 units from (1, 0, 0) in one second, and Run advances it
 * by fixed steps. The expected heights count 60 steps to the second.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Tweening;

namespace Ledgecat.Engine.Tests.Tweening;

public sealed class TweenAnimationTests : FreshEngine
{
    static void Run(int frames)
    {
        for (int i = 0; i < frames; i++) GameLoop.Step(GameLoop.StepLength);
    }

    static TweenAnimation Lift(int loops, Ease ease = Ease.Linear, bool autoPlay = true)
    {
        var go = new GameObject("Lift");
        // The object stays inactive until the fields and the start position are set, so the tween
        // first becomes active with its final settings.
        go.SetActive(false);
        var t = go.AddComponent<TweenAnimation>();
        t.kind = TweenKind.Move;
        t.by = new Vector3(0, 3, 0);
        t.duration = 1f;
        t.loops = loops;
        t.ease = ease;
        t.autoPlay = autoPlay;
        go.transform.localPosition = new Vector3(1, 0, 0);
        go.SetActive(true);
        return t;
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f), 1e-5f);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f), 1e-5f);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 7f), 1e-5f); // clamped
    }

    [Fact]
    public void A_single_tween_moves_by_its_amount_and_stops_at_the_end()
    {
        var t = Lift(1);
        Run(30);
        // 30 of 60 steps give half of 3. One step moves 0.05, so the tolerance allows about two
        // steps of drift.
        Assert.Equal(1.5f, t.transform.localPosition.Y, 0.1f);
        Run(40);
        Assert.Equal(new Vector3(1, 3, 0), t.transform.localPosition);
        Assert.False(t.isPlaying);
    }

    [Fact]
    public void Restart_goes_back_to_the_start_pose_and_plays_again_from_the_beginning()
    {
        var t = Lift(-1);
        Run(45);
        t.Restart();
        Assert.Equal(new Vector3(1, 0, 0), t.transform.localPosition);
        Run(15);
        Assert.Equal(0.75f, t.transform.localPosition.Y, 0.1f);
        Assert.True(t.isPlaying);
    }

    [Fact]
    public void Without_auto_play_it_waits_for_a_restart()
    {
        var t = Lift(1, autoPlay: false);
        Run(30);
        Assert.Equal(Vector3.UnitX, t.transform.localPosition);
        t.Restart();
        Run(30);
        Assert.True(t.transform.localPosition.Y > 1f);
    }

    [Fact]
    public void Endless_repeats_each_start_again_from_the_first_pose()
    {
        var t = Lift(-1, Ease.InQuad);
        Run(150); // two and a half repetitions
        // The third repetition is halfway: InQuad turns 0.5 into 0.25, giving a height of 0.75. If
        // repetitions added up, it would be 6.75.
        Assert.Equal(3f * 0.25f, t.transform.localPosition.Y, 0.1f);
        Assert.Equal(2, t.completedLoops);
    }
}
