namespace Ledgecat.Engine.Animation;

/// <summary>A float curve through keys, smooth (Catmull-Rom style tangents) or linear; clamps outside its keys.</summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] _keys;

    /// <summary>Creates a curve; keys are sorted by time.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        _keys = [.. keys];
        Array.Sort(_keys, static (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>Keys in time order.</summary>
    public ReadOnlySpan<Keyframe> keys => _keys;

    /// <summary>Number of keys.</summary>
    public int length => _keys.Length;

    /// <summary>When true the curve is piecewise linear; otherwise smooth through its keys.</summary>
    public bool linear { get; init; }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1)) { linear = true };

    /// <summary>A smooth S from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>A constant value.</summary>
    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value)) { linear = true };

    /// <summary>Value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        var k = _keys;
        if (k.Length == 0) return 0f;
        if (time <= k[0].time) return k[0].value;
        int last = k.Length - 1;
        if (time >= k[last].time) return k[last].value;
        int i = FindSegment(k, time);
        Keyframe a = k[i], b = k[i + 1];
        float span = b.time - a.time;
        float u = span > 0f ? (time - a.time) / span : 1f;
        if (linear) return a.value + ((b.value - a.value) * u);
        // Hermite with tangents from the neighbours; ends are flat so curves ease in and out.
        float m0 = i > 0 ? (b.value - k[i - 1].value) / (b.time - k[i - 1].time) * span : 0f;
        float m1 = i + 2 <= last ? (k[i + 2].value - a.value) / (k[i + 2].time - a.time) * span : 0f;
        float u2 = u * u, u3 = u2 * u;
        return ((2f * u3) - (3f * u2) + 1f) * a.value + (u3 - (2f * u2) + u) * m0 + ((-2f * u3) + (3f * u2)) * b.value + (u3 - u2) * m1;
    }

    private static int FindSegment(Keyframe[] k, float time)
    {
        int lo = 0, hi = k.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (k[mid].time <= time) lo = mid; else hi = mid - 1;
        }
        return lo;
    }
}
