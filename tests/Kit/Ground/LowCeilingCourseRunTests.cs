/*
 * Drives the cat through the crouch, crawl, roll and barrier stations in a single continuous
 * recording, then checks the recording afterwards. Each station helper teleports to a start
 * marker, sets the held input and waits on the cat's z position or current ability. While the
 * world steps, the trace writes a row per frame and a callback stores the capsule top for the same
 * frame. The closing checks pair the two lists by index, so both must grow together from the first
 * frame.
 */
using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Ground;

/// <summary>
/// One scripted run through the ground course's crouch, crawl and roll stations, written as the player
/// trace and read back: no snaps or sudden turns, and the capsule never stands up into a roof.
/// </summary>
public sealed class LowCeilingCourseRunTests : IDisposable
{
    private static readonly string[] s_roofs =
    [
        "Ceiling 1.2", "Ceiling 0.9", "Ceiling 0.6", "Ceiling 0.4", "Roll Bar", "Under Barrier Crouch Roof", "Under Barrier Crawl Roof",
    ];

    private readonly LowCeilingWorld _g = LowCeilingWorld.OnCourse();
    private readonly List<float> _capsuleTops = [];
    /// <summary>
    /// Instance fields initialise in textual order, so the course in _g is loaded before these
    /// lookups. BoundsOf throws when the course has no object of that name.
    /// </summary>
    private readonly Bounds[] _roofs = [.. s_roofs.Select(LowCeilingWorld.BoundsOf)];
    private readonly TraceRun _run;

    public LowCeilingCourseRunTests()
    {
        _run = new TraceRun(_g.World);
        // The trace rows are read for position and abilities, so the capsule top is collected
        // here, one entry per written frame.
        _run.EachFrame = () => _capsuleTops.Add(_g.CapsuleTop);
    }

    public void Dispose() => _run.Dispose();

    [Fact]
    public void A_run_through_the_low_ceilings_the_roll_lane_and_the_barrier_is_smooth_and_never_stands_into_a_roof()
    {
        CrouchThrough("Ceiling 1.2");
        CrawlThrough("Ceiling 0.9");
        CrawlThrough("Ceiling 0.6");
        CrawlThrough("Ceiling 0.4");
        // PlaceAt leaves the stick centred, so this roll goes straight ahead along the lane.
        PlaceAt("Roll Lane");
        _g.Press(a => a.roll = true);
        _g.WaitFor(() => _g.Current != _g.Roll, 1.5f, "the roll down the lane to end");
        // Walking on for a second after the roll puts ordinary locomotion frames into the trace
        // before the next teleport.
        _g.Hold();
        _g.World.Seconds(1f);
        UnderTheBarrier();

        var rows = _run.Read();
        for (int f = 0; f < rows.Count; f++)
        {
            var pos = TraceRun.Vec(rows[f].GetProperty("pos"));
            foreach (var roof in _roofs)
            {
                bool under = pos.X > roof.min.X && pos.X < roof.max.X && pos.Z > roof.min.Z && pos.Z < roof.max.Z;
                // The roof only counts while the feet are inside its footprint, with 1 cm of
                // slack. Under the 1.2 m roof a top at 1.0 m passes, while a standing 2.0 m top
                // fails.
                Assert.False(under && _capsuleTops[f] > roof.min.Y + 0.01f,
                    $"frame {f}: the capsule top {_capsuleTops[f]:0.00} m is in the roof {roof.min}…{roof.max}: {rows[f]}");
            }
        }
        var seen = rows.SelectMany(r => r.GetProperty("abilities").EnumerateArray().Select(a => a.GetString()!)).ToHashSet();
        // Other abilities may appear as well; these four must each have been current in some
        // frame.
        Assert.Superset(new HashSet<string> { "Crouch", "Crawl", "Roll", "Locomotion" }, seen);
    }

    private void PlaceAt(string station)
    {
        // Must come before PlaceAtStart, which itself steps ten frames that are already recorded
        // at the new place.
        _run.Teleported(); // the next frame written is the first at the new place
        _g.PlaceAtStart(station);
    }

    private void CrouchThrough(string ceiling)
    {
        var roof = LowCeilingWorld.BoundsOf(ceiling);
        PlaceAt(ceiling);
        _g.Hold(a => a.crouch = true);
        // Crouch is released only once the cat is half a metre in, at z 4.5 for a roof starting at
        // z 4. From there the roof alone has to keep it low until it walks out.
        _g.WaitFor(() => _g.World.Position.Z > roof.min.Z + 0.5f, 3f, $"the cat crouching in under {ceiling}");
        _g.Hold();
        _g.WaitFor(() => _g.World.Position.Z > roof.max.Z + 1f, 4f, $"the cat out beyond {ceiling}");
    }

    private void CrawlThrough(string ceiling)
    {
        var roof = LowCeilingWorld.BoundsOf(ceiling);
        PlaceAt(ceiling);
        _g.GetDown();
        _g.Hold();
        // Under 0.4 m it cannot get in: it crawls up to the roof and stays there.
        _g.WaitFor(() => _g.World.Position.Z > roof.max.Z + 0.5f || (ceiling == "Ceiling 0.4" && _g.World.Position.Z > roof.min.Z - 0.4f),
            5f, $"the cat crawling through {ceiling}");
        // The cat stops before the toggle so that it gets up in the open: beyond z 8.5 for the
        // passable roofs, or just past z 3.6, still in front of the roof, for the 0.4 m one.
        _g.Still();
        _g.World.Step(5);
        _g.Press(a => a.crawl = true);
        _g.WaitFor(() => _g.Current is Kelvaro.Abilities.Locomotion, 2f, $"the cat standing after {ceiling}");
        _g.World.Step(10);
    }

    private void UnderTheBarrier()
    {
        var crawlRoof = LowCeilingWorld.BoundsOf("Under Barrier Crawl Roof");
        PlaceAt("Under Barrier");
        _g.Hold(a => a.crouch = true);
        // The low part starts at z 6.5, so this stops at about z 6.15, still under the 1.2 m roof.
        // Crouch stays held until the cat is down in the crawl, and only then does Hold() drop it.
        _g.WaitFor(() => _g.World.Position.Z > crawlRoof.min.Z - 0.35f, 3f, "the cat crouching up to the low part of the barrier");
        _g.World.Step(10);
        _g.GetDown();
        _g.Hold();
        _g.WaitFor(() => _g.World.Position.Z > crawlRoof.max.Z + 0.5f, 5f, "the cat crawling out beyond the barrier");
        _g.Still();
        _g.Press(a => a.crawl = true);
        _g.WaitFor(() => _g.Current is Kelvaro.Abilities.Locomotion, 2f, "the cat standing beyond the barrier");
    }
}
