using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

/// <summary>A box collider: <see cref="size"/> and <see cref="center"/> in the object's local space, scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 _size = Vector3.One;
    Vector3 _center;

    /// <summary>Full size along the local axes (m, before scale).</summary>
    public Vector3 size
    {
        get => _size;
        set
        {
            _size = Vector3.Abs(value);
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

    internal override ColliderGeometry BuildGeometry(Vector3 scale) =>
        ColliderGeometry.Box(_size * Vector3.Abs(scale), _center * scale);
}
