using System.Numerics;
using Ledgecat.Engine;

namespace Ledgecat.Kit.Tests.Soak;

/// <summary>The soaks' check that every pose of a hierarchy is made of finite numbers.</summary>
public static class FinitePoses
{
    public static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>The first transform under <paramref name="t"/> (itself included) whose pose is not finite, or null.</summary>
    public static Transform? FirstBad(Transform t)
    {
        if (!Finite(t.position) || !Finite(t.rotation) || !Finite(t.localScale)) return t;
        for (int i = 0; i < t.childCount; i++)
            if (FirstBad(t.GetChild(i)) is { } bad) return bad;
        return null;
    }
}
