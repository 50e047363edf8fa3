using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

/// <summary>A capsule collider: total <see cref="height"/> (caps included) along <see cref="direction"/>.</summary>
public class CapsuleCollider : Collider
{
    float _radius = 0.5f;
    float _height = 2f;
    Vector3 _center;
    int _direction = 1;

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

    /// <summary>Total height including both caps (m, before scale); never less than twice the radius in effect.</summary>
    public float height
    {
        get => _height;
        set
        {
            _height = MathF.Abs(value);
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

    /// <summary>Axis of the capsule: 0 = X, 1 = Y (default), 2 = Z.</summary>
    public int direction
    {
        get => _direction;
        set
        {
            _direction = Math.Clamp(value, 0, 2);
            GeometryChanged();
        }
    }

    internal override ColliderGeometry BuildGeometry(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float along = _direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float across = _direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float r = _radius * across;
        return ColliderGeometry.Capsule(r, MathF.Max(_height * along, 2f * r), _direction, _center * scale);
    }
}
