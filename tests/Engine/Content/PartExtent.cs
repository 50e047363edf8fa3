using System.Numerics;

namespace Ledgecat.Engine.Tests.Content;

/// <summary>How high and low a cat part really reaches: its mesh's vertices, or a built-in shape's box, posed in the world.</summary>
internal static class PartExtent
{
    /// <summary>Lowest and highest world height of the part.</summary>
    public static (float low, float high) Of(MeshRenderer r)
    {
        Matrix4x4 m = r.transform.localToWorldMatrix;
        if (r.mesh is { kind: PrimitiveKind.Custom } custom)
        {
            float low = float.MaxValue, high = float.MinValue;
            foreach (Vector3 v in custom.vertices)
            {
                float y = Vector3.Transform(v, m).Y;
                low = MathF.Min(low, y);
                high = MathF.Max(high, y);
            }
            return (low, high);
        }
        // Built-in shapes (local x, y, z reach world height through M12, M22, M32): a circle of radius 0.5 across
        // x and z reaches 0.5 |(M12, M32)|; the capsule is a 1 m segment swept by a 0.5 m ball.
        float circle = 0.5f * MathF.Sqrt((m.M12 * m.M12) + (m.M32 * m.M32));
        float ball = 0.5f * MathF.Sqrt((m.M12 * m.M12) + (m.M22 * m.M22) + (m.M32 * m.M32));
        float e = r.mesh?.kind switch
        {
            PrimitiveKind.Sphere => ball,
            PrimitiveKind.Cylinder => MathF.Abs(m.M22) + circle,
            PrimitiveKind.Capsule => (0.5f * MathF.Abs(m.M22)) + ball,
            PrimitiveKind.Cone => MathF.Max(MathF.Abs(0.5f * m.M22), (0.5f * MathF.Abs(m.M22)) + circle),
            _ => 0.5f * (MathF.Abs(m.M12) + MathF.Abs(m.M22) + MathF.Abs(m.M32)),
        };
        return (m.M42 - e, m.M42 + e);
    }
}
