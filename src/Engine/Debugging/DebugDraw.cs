using System.Numerics;

namespace Ledgecat.Engine.Debugging;

/// <summary>
/// The debug-shape queue: game code records lines, wire spheres, wire capsules and labels with a
/// duration; the desktop host copies them out with <see cref="Snapshot"/> each drawn frame. The engine
/// ages the queue at the end of every frame (<see cref="Tick"/>): a shape with duration 0 survives one
/// frame end, so it is drawn exactly once. While <see cref="Enabled"/> is false (the default, as on a
/// device build) nothing is recorded. The queue is bounded: when full, the oldest shape makes room.
/// Main thread only.
/// </summary>
public static class DebugDraw
{
    struct Entry
    {
        public DebugShape Shape;
        public bool Aged;
    }

    static Entry[] s_ring = new Entry[DefaultCapacity];
    static int s_head;
    static int s_count;

    /// <summary>Capacity after an engine reset.</summary>
    const int DefaultCapacity = 4096;

    /// <summary>When false nothing is recorded.</summary>
    public static bool Enabled { get; set; }

    /// <summary>Most shapes held at once (older ones are dropped first); at least 16.</summary>
    public static int Capacity
    {
        get => s_ring.Length;
        set
        {
            int n = Math.Max(16, value);
            if (n == s_ring.Length) return;
            var list = new List<DebugShape>(s_count);
            Snapshot(list);
            s_ring = new Entry[n];
            s_head = 0;
            s_count = 0;
            int skip = Math.Max(0, list.Count - n);
            for (int i = skip; i < list.Count; i++) Push(list[i]);
        }
    }

    /// <summary>Shapes currently queued.</summary>
    public static int Count => s_count;

    /// <summary>Queues a line from <paramref name="a"/> to <paramref name="b"/> for <paramref name="duration"/> seconds.</summary>
    public static void Line(Vector3 a, Vector3 b, Color color, float duration = 0f) =>
        Add(new DebugShape(DebugShapeKind.Line, a, b, 0f, color, null, duration));

    /// <summary>Queues a wire sphere of <paramref name="radius"/> metres at <paramref name="center"/>.</summary>
    public static void WireSphere(Vector3 center, float radius, Color color, float duration = 0f) =>
        Add(new DebugShape(DebugShapeKind.WireSphere, center, center, radius, color, null, duration));

    /// <summary>Queues a wire capsule between cap centres <paramref name="p1"/> and <paramref name="p2"/>.</summary>
    public static void WireCapsule(Vector3 p1, Vector3 p2, float radius, Color color, float duration = 0f) =>
        Add(new DebugShape(DebugShapeKind.WireCapsule, p1, p2, radius, color, null, duration));

    /// <summary>Queues a text label at <paramref name="position"/>.</summary>
    public static void Label(Vector3 position, string text, Color color, float duration = 0f) =>
        Add(new DebugShape(DebugShapeKind.Label, position, position, 0f, color, text, duration));

    /// <summary>Copies the queued shapes, oldest first, into <paramref name="into"/> (cleared first).</summary>
    public static void Snapshot(List<DebugShape> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        for (int i = 0; i < s_count; i++) into.Add(s_ring[(s_head + i) % s_ring.Length].Shape);
    }

    /// <summary>
    /// Ages every shape by <paramref name="deltaTime"/> seconds and drops those whose time was already
    /// up; the engine calls it at the end of each frame.
    /// </summary>
    public static void Tick(float deltaTime)
    {
        int kept = 0;
        int n = s_ring.Length;
        for (int i = 0; i < s_count; i++)
        {
            var e = s_ring[(s_head + i) % n];
            if (e.Aged && e.Shape.Remaining <= 0f) continue;
            e.Aged = true;
            e.Shape = e.Shape with { Remaining = e.Shape.Remaining - deltaTime };
            s_ring[(s_head + kept) % n] = e;
            kept++;
        }
        for (int i = kept; i < s_count; i++) s_ring[(s_head + i) % n] = default;
        s_count = kept;
    }

    /// <summary>Empties the queue.</summary>
    public static void Clear()
    {
        Array.Clear(s_ring);
        s_head = 0;
        s_count = 0;
    }

    static void Add(in DebugShape shape)
    {
        if (!Enabled) return;
        Push(shape);
    }

    static void Push(in DebugShape shape)
    {
        int n = s_ring.Length;
        if (s_count == n)
        {
            s_head = (s_head + 1) % n;
            s_count--;
        }
        s_ring[(s_head + s_count) % n] = new Entry { Shape = shape };
        s_count++;
    }

    // Installed when the engine loads, so a reset turns recording off and restores the capacity even
    // when nothing was recorded since it was switched on.
    internal static void Install()
    {
        GameLoop.FrameEpilogue += () => Tick(Time.unscaledDeltaTime);
        Runtime.Resetting += () =>
        {
            Clear();
            Enabled = false;
            Capacity = DefaultCapacity;
        };
    }
}
