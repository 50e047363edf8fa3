using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Debugging;

namespace Kelvaro.Debugging;

/// <summary>
/// Shows the probes of the climbing, vault and short-climb abilities: they queue spheres,
/// capsules and labels with a duration, and each draw pass shows them until the duration has
/// run out. Queues are bounded, so a build that never draws holds a fixed number of records.
/// </summary>
public partial class CastDebug : MonoBehaviour
{
    /// <summary>Most records each queue holds; older ones are dropped first.</summary>
    public const int QueueCapacity = 256;

    private readonly BoundedQueue<Sphere> _spheres = new(QueueCapacity);
    private readonly BoundedQueue<Capsule> _capsules = new(QueueCapacity);
    private readonly BoundedQueue<Label> _labels = new(QueueCapacity);

    /// <summary>Spheres waiting for the next draw pass.</summary>
    public int SphereCount => _spheres.Count;

    /// <summary>Capsules waiting for the next draw pass.</summary>
    public int CapsuleCount => _capsules.Count;

    /// <summary>Labels waiting for the next draw pass.</summary>
    public int LabelCount => _labels.Count;

    /// <summary>Queues a wire sphere shown for <paramref name="duration"/> seconds (0: one pass).</summary>
    public void DrawSphere(Vector3 center, float radius, Color color, float duration)
        => _spheres.Enqueue(new Sphere(center, radius, color, duration));

    /// <summary>Queues a capsule between the centres of its end spheres.</summary>
    public void DrawCapsule(Vector3 p1, Vector3 p2, float radius, Color color, float duration)
        => _capsules.Enqueue(new Capsule(p1, p2, radius, color, duration));

    /// <summary>Queues a text label at a world position.</summary>
    public void DrawLabel(string text, Vector3 position, Color color, float duration)
        => _labels.Enqueue(new Label(text, position, color, duration));

    /// <summary>
    /// The draw pass, where the engine draws debug shapes (the desktop's debug view turns
    /// <see cref="DebugDraw.Enabled"/> on); elsewhere the queues just stay bounded.
    /// </summary>
    protected override void LateUpdate()
    {
        if (DebugDraw.Enabled) DrawPass(DebugDrawSink.Instance, Time.deltaTime);
    }

    /// <summary>Drops everything queued.</summary>
    public void Clear()
    {
        _spheres.Clear();
        _capsules.Clear();
        _labels.Clear();
    }

    /// <summary>
    /// Draws every queued record once into <paramref name="sink"/> and keeps those whose time
    /// was above zero, less <paramref name="deltaTime"/> seconds.
    /// </summary>
    public void DrawPass(ICastDebugSink sink, float deltaTime)
    {
        int count = _spheres.Count;
        for (int i = 0; i < count; i++)
        {
            Sphere s = _spheres.Dequeue();
            sink.WireSphere(s.center, s.radius, s.color);
            if (s.remainingTime > 0f) _spheres.Enqueue(s with { remainingTime = s.remainingTime - deltaTime });
        }

        count = _capsules.Count;
        for (int i = 0; i < count; i++)
        {
            Capsule c = _capsules.Dequeue();
            DrawCapsuleShape(sink, c);
            if (c.remainingTime > 0f) _capsules.Enqueue(c with { remainingTime = c.remainingTime - deltaTime });
        }

        count = _labels.Count;
        for (int i = 0; i < count; i++)
        {
            Label l = _labels.Dequeue();
            sink.Label(l.center, l.label, l.color);
            if (l.remainingTime > 0f) _labels.Enqueue(l with { remainingTime = l.remainingTime - deltaTime });
        }
    }

    private static void DrawCapsuleShape(ICastDebugSink sink, in Capsule c)
    {
        sink.WireSphere(c.bot, c.radius, c.color);
        sink.WireSphere(c.top, c.radius, c.color);
        var dx = new Vector3(c.radius, 0f, 0f);
        var dz = new Vector3(0f, 0f, c.radius);
        sink.Line(c.bot + dx, c.top + dx, c.color);
        sink.Line(c.bot + dz, c.top + dz, c.color);
        sink.Line(c.bot - dx, c.top - dx, c.color);
        sink.Line(c.bot - dz, c.top - dz, c.color);
    }
}
