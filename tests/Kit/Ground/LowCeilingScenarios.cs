/*
 * Scenarios that steer the real cat under roofs of 1.2, 0.9, 0.6 and 0.4 m and check which ability
 * is current and how tall its capsule is. A scenario usually places the cat at a station's start
 * marker, sets a held input, and waits for a position or an ability. Press lays a one-frame input
 * over the held one, so walking continues through a toggle. Where a condition must hold on the
 * frames in between, an AfterStep callback gathers it and the assertion follows at the end.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Ground;

/// <summary>Crouching and crawling under the ground course's low ceilings, driven by scripted input.</summary>
public sealed class LowCeilingScenarios
{
    private readonly LowCeilingWorld _g = LowCeilingWorld.OnCourse();

    /// <summary>
    /// The capsule handed in is lower than each roof, so the cat starts without overlap and the
    /// ability has to come from the height probes. The 1.2 m roof forces a crouch and 0.9 and 0.6 m
    /// force a crawl. The 0.4 m roof forces neither, so locomotion stays current.
    /// </summary>
    [Theory]
    [InlineData("Ceiling 1.2", typeof(Crouch), 1f)]
    [InlineData("Ceiling 0.9", typeof(Crawl), 0.5f)]
    [InlineData("Ceiling 0.6", typeof(Crawl), 0.5f)]
    [InlineData("Ceiling 0.4", typeof(Locomotion), 0.3f)]
    public void Under_a_ceiling_without_input_the_cat_crouches_or_crawls_by_its_height(string ceiling, Type expected, float capsule)
    {
        var roof = LowCeilingWorld.BoundsOf(ceiling);
        _g.PlaceAtStart(ceiling);
        // Slipped in under the middle of the roof with a capsule that fits there.
        _g.World.Mover.SetCapsuleSize(capsule, 0.28f);
        // The capsule is shrunk before this move; a 2 m capsule put here would start inside the
        // roof.
        _g.World.Mover.SetPosition(new Vector3(roof.center.X, 0f, roof.center.Z));
        _g.World.Step(30);

        Assert.IsType(expected, _g.Current);
        Assert.Equal(ceiling == "Ceiling 1.2", _g.Crouch.ForceCrouchByHeight());
        // The two probes exclude each other in these cases: under 0.9 m the crawl is forced and
        // the crouch is not, and under 0.4 m both answer false.
        Assert.Equal(expected == typeof(Crawl), _g.Crawl.ForceCrawlByHeight());
        Assert.True(_g.CapsuleTop <= roof.min.Y + 0.01f, $"the capsule reaches into {ceiling}: {_g.Describe()}");
    }

    [Fact]
    public void Crouching_into_the_1_2_m_lane_it_stays_crouched_under_the_roof_without_input_and_stands_beyond_it()
    {
        var roof = LowCeilingWorld.BoundsOf("Ceiling 1.2");
        _g.PlaceAtStart("Ceiling 1.2");
        _g.Hold(a => a.crouch = true);
        _g.WaitFor(() => _g.Current == _g.Crouch, 0.5f, "crouching on the held input");
        _g.WaitFor(() => _g.World.Position.Z > roof.min.Z + 0.5f, 3f, "the cat in under the roof");

        _g.Hold();
        bool leftUnderRoof = false;
        // The flag latches, so a single frame out of the crouch under the roof fails the test even
        // if the cat crouches again. Frames beyond the footprint don't count, which leaves it free
        // to stand up there.
        _g.World.AfterStep = () => leftUnderRoof |= _g.Under(roof) && _g.Current != _g.Crouch;
        _g.WaitFor(() => _g.World.Position.Z > roof.max.Z + 0.6f, 4f, "the cat out the far end");
        _g.WaitFor(() => _g.Current is Locomotion, 0.5f, "standing up beyond the roof");

        Assert.False(leftUnderRoof, "stopped crouching under the roof");
        // The ability change alone would not show that the capsule grew back, so the height is
        // checked against the standing 2 m too.
        Assert.Equal(LowCeilingWorld.StandingHeight, _g.CapsuleHeight, 3);
    }

    [Fact]
    public void Standing_it_cannot_walk_in_under_the_1_2_m_roof()
    {
        _g.PlaceAtStart("Ceiling 1.2");
        _g.Hold();
        // Two seconds of walking with no crouch input; the roof front at z 4 has to stop the cat,
        // which starts at z 1.
        _g.World.Seconds(2f);
        Assert.IsType<Locomotion>(_g.Current);
        Assert.True(_g.World.Position.Z < LowCeilingWorld.RoofFront, $"walked in standing: {_g.Describe()}");
    }

    [Theory]
    [InlineData("Ceiling 0.9")]
    [InlineData("Ceiling 0.6")]
    public void Crawling_through_a_low_lane_the_toggle_is_ignored_under_the_roof_and_gets_up_beyond_it(string ceiling)
    {
        var roof = LowCeilingWorld.BoundsOf(ceiling);
        _g.PlaceAtStart(ceiling);
        _g.GetDown();
        Assert.Equal(0.5f, _g.CapsuleHeight, 3);
        _g.Hold();
        // The middle is at z 6 for a roof from z 4 to 8, so there is still roof ahead while the
        // toggle and the roll are tried.
        _g.WaitFor(() => _g.World.Position.Z > roof.center.Z, 4f, "the cat crawling under the middle of the roof");

        _g.Press(a => a.crawl = true);
        // The wait gives a wrongly accepted toggle time to show, either as a changed ability or as
        // a get-up in progress.
        _g.World.Step(30);
        Assert.Same(_g.Crawl, _g.Current);
        Assert.False(_g.Crawl.IsStoppingCrawl, "getting up under the roof");
        // Level with the crawl, the roll cannot stand the cat up into the roof either.
        _g.Press(a => a.roll = true);
        Assert.Same(_g.Crawl, _g.Current);
        Assert.Equal(0.5f, _g.CapsuleHeight, 3);

        _g.WaitFor(() => _g.World.Position.Z > roof.max.Z + 0.5f, 4f, "the cat crawling out the far end");
        Assert.Same(_g.Crawl, _g.Current); // a forced crawl only ends on the toggle
        _g.Still();
        _g.Press(a => a.crawl = true);
        Assert.True(_g.Crawl.IsStoppingCrawl, $"not getting up: {_g.Describe()}");
        // Negative means not recorded yet. The callback stores the clip time on the first frame
        // after the crawl has ended and ignores later frames, when another clip may be playing.
        float timeAtStop = -1f;
        _g.World.AfterStep = () =>
        {
            if (timeAtStop < 0f && _g.Current != _g.Crawl) timeAtStop = _g.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        };
        _g.WaitFor(() => _g.Current != _g.Crawl, 2f, "the get-up to end");
        // It ends at 85 % of the get-up clip, not at its end (one frame of the 0.9 s clip is 1.9 %).
        Assert.InRange(timeAtStop, 0.85f, 0.88f);
        Assert.Equal(LowCeilingWorld.StandingHeight, _g.CapsuleHeight, 3);
    }

    [Fact]
    public void Crawling_it_cannot_get_in_under_the_0_4_m_roof()
    {
        _g.PlaceAtStart("Ceiling 0.4");
        _g.GetDown();
        _g.Hold();
        _g.World.Seconds(3f);
        Assert.Same(_g.Crawl, _g.Current);
        // The crawl here is the player's own, begun in the open by the toggle. The 0.4 m roof does
        // not force one even with the cat pressed up against it.
        Assert.False(_g.Crawl.ForceCrawlByHeight());
        Assert.True(_g.World.Position.Z < LowCeilingWorld.RoofFront, $"got in under 0.4 m: {_g.Describe()}");
    }

    [Fact]
    public void Getting_down_the_cat_stands_still_until_the_clip_has_gone_over_to_the_crawl()
    {
        _g.PlaceAtStart("Ceiling 0.9");
        _g.Hold();
        _g.World.Seconds(1f);
        _g.Press(a => a.crawl = true);
        // Taken after Press has stepped its frame. The walk input is still held during the wait,
        // so staying within 5 cm shows that the get-down ignores the stick.
        Vector3 at = _g.World.Position;
        _g.WaitFor(() => !_g.Crawl.IsStartingCrawl, 2f, "the get-down to end");
        Assert.Equal("Crawl", _g.Animator.GetCurrentStatePath(0));
        Assert.True(Vector3.Distance(at, _g.World.Position) < 0.05f, $"moved while getting down from {at}: {_g.Describe()}");
    }

    [Fact]
    public void A_crawl_press_in_the_air_does_nothing()
    {
        _g.PlaceAtStart("Ceiling 0.9");
        _g.World.Mover.SetPosition(_g.World.Position + new Vector3(0f, 3f, 0f));
        // A few frames in the air let the fall take over before the press, and the steps after it
        // would show a crawl that started late.
        _g.World.Step(5);
        _g.Press(a => a.crawl = true);
        _g.World.Step(5);
        Assert.IsType<AirControlAbility>(_g.Current);
    }

    [Fact]
    public void Under_the_barrier_crouching_leads_in_and_the_crawl_takes_over_under_the_low_part()
    {
        var crouchRoof = LowCeilingWorld.BoundsOf("Under Barrier Crouch Roof");
        var crawlRoof = LowCeilingWorld.BoundsOf("Under Barrier Crawl Roof");
        // Starts below any real reading. Values are capsule top minus roof underside, so a 0.5 m
        // crawl under the 0.6 m roof gives -0.1, and only a positive value means overlap.
        float worstTop = float.NegativeInfinity;
        _g.World.AfterStep = () =>
        {
            if (_g.Under(crouchRoof)) worstTop = MathF.Max(worstTop, _g.CapsuleTop - crouchRoof.min.Y);
            if (_g.Under(crawlRoof)) worstTop = MathF.Max(worstTop, _g.CapsuleTop - crawlRoof.min.Y);
        };
        _g.PlaceAtStart("Under Barrier");
        _g.Hold(a => a.crouch = true);
        _g.WaitFor(() => _g.World.Position.Z > crouchRoof.min.Z + 1f, 3f, "the cat crouching in under the barrier");
        _g.Hold();
        // The cat keeps walking without the crouch input. The 1.2 m roof holds it in the crouch,
        // and the 0.6 m roof must stop it before z 6.5.
        _g.World.Seconds(1.5f);
        Assert.Same(_g.Crouch, _g.Current);
        Assert.True(_g.World.Position.Z < crawlRoof.min.Z, $"crouched in under the crawl roof: {_g.Describe()}");

        _g.GetDown();
        _g.Hold();
        _g.WaitFor(() => _g.World.Position.Z > crawlRoof.max.Z + 0.5f, 5f, "the cat crawling out beyond the barrier");
        _g.Still();
        _g.Press(a => a.crawl = true);
        _g.WaitFor(() => _g.Current is Locomotion, 2f, "the cat standing beyond the barrier");
        Assert.True(worstTop <= 0.01f, $"the capsule reached {worstTop:0.00} m into a roof");
    }

    [Fact]
    public void Getting_up_under_the_crouch_roof_goes_to_a_crouch_not_a_stand()
    {
        var crouchRoof = LowCeilingWorld.BoundsOf("Under Barrier Crouch Roof");
        _g.PlaceAtStart("Under Barrier");
        _g.GetDown();
        _g.Hold();
        _g.WaitFor(() => _g.World.Position.Z > crouchRoof.center.Z, 4f, "the cat crawling under the crouch roof");
        _g.Still();
        float worstTop = float.NegativeInfinity;
        // Set once the cat is already under the roof and standing still, so no footprint check is
        // needed. It covers the get-up frames, where the capsule grows.
        _g.World.AfterStep = () => worstTop = MathF.Max(worstTop, _g.CapsuleTop - crouchRoof.min.Y);
        _g.Press(a => a.crawl = true);
        _g.WaitFor(() => _g.Current == _g.Crouch, 1f, "crouching after the toggle");
        // Half a second or so more, to show that the crouch lasts and is not just a step on the
        // way to standing.
        _g.World.Step(30);
        Assert.Same(_g.Crouch, _g.Current);
        Assert.True(worstTop <= 0.01f, $"the capsule reached {worstTop:0.00} m into the roof");
    }

    [Fact]
    public void The_crawl_key_of_the_bindings_toggles_the_crawl_through_the_controller()
    {
        _g.PlaceAtStart("Ceiling 0.9");
        // Takes the scripted actions away so that the key state set below is what drives the cat.
        _g.World.Script = null;
        var keys = InputDevices.Scripted;
        keys.SetKey(Key.X, true);
        _g.World.Step(3);
        // The key has to come up before the second SetKey, or there would be no new press to
        // toggle with.
        keys.SetKey(Key.X, false);
        Assert.Same(_g.Crawl, _g.Current);
        _g.WaitFor(() => !_g.Crawl.IsStartingCrawl, 2f, "the cat down and crawling");

        keys.SetKey(Key.X, true);
        _g.World.Step();
        keys.SetKey(Key.X, false);
        Assert.True(_g.Crawl.IsStoppingCrawl, $"the second press does not get up: {_g.Describe()}");
        _g.WaitFor(() => _g.Current is Locomotion, 2f, "the cat standing after the second press");
    }

    [Fact]
    public void The_ceiling_probes_are_drawn_with_the_roof_they_hit()
    {
        var roof = LowCeilingWorld.BoundsOf("Ceiling 1.2");
        _g.PlaceAtStart("Ceiling 1.2");
        _g.World.Mover.SetCapsuleSize(1f, 0.28f);
        _g.World.Mover.SetPosition(new Vector3(roof.center.X, 0f, roof.center.Z));
        _g.World.Step(5);
        var debug = _g.World.Cat.GetComponent<Kelvaro.Debugging.CastDebug>()!;
        // Drops what earlier frames drew, so the pass below holds the casts of the single step
        // that follows.
        debug.Clear();
        _g.World.Step();
        var sink = new SphereSink();
        debug.DrawPass(sink, KitWorld.Frame);
        // The crouch probe's sweep (radius 0.28 from the feet) and its hit point on the roof's underside.
        Assert.Contains(sink.spheres, s => MathF.Abs(s.radius - 0.28f) < 1e-3f && s.centre.Y < 0.01f);
        // The small sphere is the hit marker: its centre must lie within 1 cm of the roof's
        // underside at 1.2 m.
        Assert.Contains(sink.spheres, s => s.radius < 0.1f && MathF.Abs(s.centre.Y - roof.min.Y) < 0.01f);
    }

    /// <summary>
    /// Keeps the wire spheres for the assertions; lines and labels are discarded because nothing
    /// here checks them.
    /// </summary>
    private sealed class SphereSink : Kelvaro.Debugging.ICastDebugSink
    {
        public readonly List<(Vector3 centre, float radius)> spheres = [];
        public void WireSphere(Vector3 center, float radius, Color color) => spheres.Add((center, radius));
        public void Line(Vector3 a, Vector3 b, Color color) { }
        public void Label(Vector3 position, string text, Color color) { }
    }
}
