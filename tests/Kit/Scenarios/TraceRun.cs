using System.Numerics;
using System.Text;
using System.Text.Json;
using Kelvaro.Debugging;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>
/// A scripted run written as the player trace and read back for what a player sees: no frame moves
/// the cat more than 0.25 m or turns it more than 25° (teleports between stations excepted), and paws
/// stay out of the solid blocks recorded each frame.
/// </summary>
internal sealed class TraceRun : IDisposable
{
    public const float MaxMove = 0.25f;
    public const float MaxTurn = 25f;
    // How far a paw may sink into a block before it reads as passing through it.
    public const float PawSink = 0.03f;

    private readonly MemoryStream _output = new();
    private readonly PlayerTraceWriter _trace;
    private readonly HashSet<int> _teleports = [];
    private readonly List<Bounds[]> _solidsPerFrame = [];
    private readonly Collider[] _solids;

    /// <summary>Runs after each frame's line (a test's own per-frame record).</summary>
    public Action? EachFrame { get; set; }

    /// <summary>Frames written so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Starts tracing every frame <paramref name="world"/> steps; the solid colliders of <paramref name="solidLayers"/> are recorded each frame (moving ones too).</summary>
    public TraceRun(KitWorld world, params string[] solidLayers) : this(world, OnLayers(solidLayers)) { }

    /// <summary>Starts tracing every frame <paramref name="world"/> steps; the colliders <paramref name="solid"/> picks are recorded each frame.</summary>
    public TraceRun(KitWorld world, Func<Collider, bool> solid)
    {
        _trace = new PlayerTraceWriter(_output);
        _solids = [.. EngineObject.FindObjectsOfType<Collider>().Where(c => !c.isTrigger && solid(c))];
        world.AfterStep = () =>
        {
            _trace.WriteFrame();
            _solidsPerFrame.Add([.. _solids.Select(c => c.bounds)]);
            EachFrame?.Invoke();
            Frames++;
        };
    }

    /// <summary>Colliders on one of <paramref name="layers"/>.</summary>
    public static Func<Collider, bool> OnLayers(params string[] layers)
    {
        int mask = layers.Length == 0 ? 0 : LayerMask.GetMask(layers);
        return c => (mask & (1 << c.gameObject.layer)) != 0;
    }

    /// <summary>The next frame written is the first at a new place: it may jump.</summary>
    public void Teleported() => _teleports.Add(Frames);

    /// <summary>Reads the trace back, asserting every frame's move and turn; the rows, one per frame.</summary>
    public IReadOnlyList<JsonElement> Read()
    {
        _trace.Flush();
        string[] lines = Encoding.UTF8.GetString(_output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(Frames, lines.Length);
        var rows = new List<JsonElement>(lines.Length);
        Vector3? lastPos = null;
        float lastYaw = 0f;
        for (int f = 0; f < lines.Length; f++)
        {
            using var doc = JsonDocument.Parse(lines[f]);
            var row = doc.RootElement.Clone();
            rows.Add(row);
            var pos = Vec(row.GetProperty("pos"));
            float yaw = row.GetProperty("yaw").GetSingle();
            if (lastPos is { } last && !_teleports.Contains(f))
            {
                float moved = Vector3.Distance(last, pos);
                float turned = MathF.Abs(Mathf.DeltaAngle(lastYaw, yaw));
                Assert.True(moved <= MaxMove, $"frame {f} moved the cat {moved:0.000} m: {lines[f]}");
                Assert.True(turned <= MaxTurn, $"frame {f} turned the cat {turned:0.0}°: {lines[f]}");
            }
            lastPos = pos;
            lastYaw = yaw;
        }
        return rows;
    }

    /// <summary>Asserts that on every frame where <paramref name="when"/> holds no paw is inside a recorded block.</summary>
    public void AssertPawsOutside(IReadOnlyList<JsonElement> rows, Func<JsonElement, bool> when)
    {
        for (int f = 0; f < rows.Count; f++)
        {
            if (!when(rows[f])) continue;
            foreach (var hand in rows[f].GetProperty("hands").EnumerateArray())
            {
                var paw = Vec(hand);
                foreach (var solid in _solidsPerFrame[f])
                    Assert.False(Inside(solid, paw), $"frame {f}: a paw at {paw} is inside the block {solid.min}…{solid.max}: {rows[f]}");
            }
        }
    }

    /// <summary>True while the climb ability runs (the row's "climb" names a state).</summary>
    public static bool Climbing(JsonElement row) => row.GetProperty("climb").ValueKind == JsonValueKind.String;

    /// <summary>True while an ability of that type name runs.</summary>
    public static bool Running(JsonElement row, string ability) =>
        row.GetProperty("abilities").EnumerateArray().Any(a => a.GetString() == ability);

    /// <summary>The climb states seen.</summary>
    public static HashSet<string> ClimbStates(IEnumerable<JsonElement> rows) =>
        [.. rows.Where(Climbing).Select(r => r.GetProperty("climb").GetString()!)];

    public static Vector3 Vec(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    // Deeper than PawSink below every face of the block.
    public static bool Inside(Bounds b, Vector3 p) =>
        p.X > b.min.X + PawSink && p.X < b.max.X - PawSink &&
        p.Y > b.min.Y + PawSink && p.Y < b.max.Y - PawSink &&
        p.Z > b.min.Z + PawSink && p.Z < b.max.Z - PawSink;

    public void Dispose() => _trace.Dispose();
}
