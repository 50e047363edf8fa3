using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

/// <summary>A sphere collider; its radius scales with the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    float _radius = 0.5f;
    Vector3 _center;

    /// <summary>Radius (m, before scale).</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = MathF.Abs(value);
            GeometryChanged();
        }
    }

    /// <summary>Centre in local space (m, before scale).</summary>
    public Vector3 center
    {
        get => _center;
        set
        {
            _center = value;
            GeometryChanged();
        }
    }

    internal override ColliderGeometry BuildGeometry(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return ColliderGeometry.Sphere(_radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)), _center * scale);
    }
}
