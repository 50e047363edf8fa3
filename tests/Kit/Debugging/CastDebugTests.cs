/*
 * Checks how long queued debug shapes live, what they are drawn as and how many are kept. Shapes
 * are queued with a duration; a draw pass hands them to a sink and ages them by the time it is
 * given. Most tests run passes by hand with a recording sink and a chosen time step. The two debug
 * view tests let the game loop do it and look at the engine's queue or the remaining counts.
 */
using System.Numerics;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Debugging;

namespace Ledgecat.Kit.Tests.Debugging;

public sealed class CastDebugTests : FreshEngine
{
    private readonly CastDebug _debug;
    /// <summary>
    /// xUnit creates a new instance for each test, so the recorded counts start at zero.
    /// </summary>
    private readonly RecordingSink _sink = new();

    public CastDebugTests()
    {
        _debug = new GameObject("cat").AddComponent<CastDebug>();
    }

    [Fact]
    public void A_sphere_lasts_its_duration_then_one_more_pass()
    {
        _debug.DrawSphere(Vector3.Zero, 0.5f, Color.red, 3f);
        int passes = 0;
        // The limit ends the loop if a sphere never expires, so the test fails on the count
        // instead of hanging.
        while (_debug.SphereCount > 0 && passes < 1000)
        {
            // Steps of 0.5 are exact in floating point, so the time left lands on 0 exactly and
            // the number of passes is certain.
            _debug.DrawPass(_sink, 0.5f);
            passes++;
        }
        // 3.0 → 2.5 … → 0 after six passes, the seventh draws it at 0 and drops it.
        Assert.Equal(7, passes);
        Assert.Equal(7, _sink.Spheres);
    }

    [Fact]
    public void Zero_duration_draws_once()
    {
        _debug.DrawLabel("probe", Vector3.One, Color.white, 0f);
        _debug.DrawPass(_sink, 1f / 60f);
        // The second pass must add nothing: the label is drawn once at zero and then dropped.
        _debug.DrawPass(_sink, 1f / 60f);
        Assert.Equal(new[] { "probe" }, _sink.Labels);
        Assert.Equal(0, _debug.LabelCount);
    }

    [Fact]
    public void A_capsule_is_two_spheres_and_four_side_lines()
    {
        _debug.DrawCapsule(new Vector3(0, 0, 0), new Vector3(0, 2, 0), 0.5f, Color.yellow, 0f);
        _debug.DrawPass(_sink, 0.1f);
        Assert.Equal(2, _sink.Spheres);
        Assert.Equal(4, _sink.Lines.Count);
        // The side lines run from end to end, shifted by the radius along x and z. One line from
        // each axis is checked, and the start and end must be in this order to match.
        Assert.Contains((new Vector3(0.5f, 0, 0), new Vector3(0.5f, 2, 0)), _sink.Lines);
        Assert.Contains((new Vector3(0, 0, -0.5f), new Vector3(0, 2, -0.5f)), _sink.Lines);
    }

    [Fact]
    public void Queues_never_drained_stay_bounded()
    {
        // Queues four times the capacity without a single pass, so only the limit can hold the
        // counts down.
        for (int i = 0; i < CastDebug.QueueCapacity * 4; i++)
        {
            _debug.DrawSphere(new Vector3(i, 0, 0), 0.1f, Color.blue, 10f);
            _debug.DrawCapsule(Vector3.Zero, Vector3.UnitY, 0.1f, Color.blue, 10f);
            _debug.DrawLabel("x", Vector3.Zero, Color.blue, 10f);
        }
        Assert.Equal(CastDebug.QueueCapacity, _debug.SphereCount);
        Assert.Equal(CastDebug.QueueCapacity, _debug.CapsuleCount);
        Assert.Equal(CastDebug.QueueCapacity, _debug.LabelCount);
        // The newest records are the ones kept.
        _debug.DrawPass(_sink, 0f);
        // With a capacity of 10, x would run from 0 to 39 and the ten kept would be 30 to 39, so
        // index 9 holds 39. This also shows that spheres are drawn oldest first.
        Assert.Equal(CastDebug.QueueCapacity * 4 - 1, _sink.SphereCenters[CastDebug.QueueCapacity - 1].X);
    }

    [Fact]
    public void With_the_debug_view_on_each_frame_feeds_the_engine_queue()
    {
        DebugDraw.Enabled = true;
        var shapes = new List<DebugShape>();
        _debug.DrawCapsule(Vector3.Zero, Vector3.UnitY, 0.2f, Color.red, 0.05f);
        GameLoop.Step(1f / 60f);
        DebugDraw.Snapshot(shapes);
        Assert.Equal(6, shapes.Count); // two spheres, four lines
        // The 0.05 s last about three frames, so ten more are plenty for the capsule to expire.
        for (int i = 0; i < 10; i++) GameLoop.Step(1f / 60f);
        Assert.Equal(0, _debug.CapsuleCount);
    }

    [Fact]
    public void With_the_debug_view_off_nothing_is_drained()
    {
        DebugDraw.Enabled = false;
        _debug.DrawSphere(Vector3.Zero, 1f, Color.red, 0f);
        GameLoop.Step(1f / 60f);
        // A zero-duration sphere would be gone after one pass, so finding it here means that no
        // pass ran.
        Assert.Equal(1, _debug.SphereCount);
    }

    /// <summary>
    /// Keeps only what the tests ask for, in draw order, and ignores radius and colour.
    /// </summary>
    private sealed class RecordingSink : ICastDebugSink
    {
        public int Spheres;
        public readonly List<Vector3> SphereCenters = new();
        public readonly List<(Vector3, Vector3)> Lines = new();
        public readonly List<string> Labels = new();
        public void WireSphere(Vector3 center, float radius, Color color) { Spheres++; SphereCenters.Add(center); }
        public void Line(Vector3 a, Vector3 b, Color color) => Lines.Add((a, b));
        public void Label(Vector3 position, string text, Color color) => Labels.Add(text);
    }
}
