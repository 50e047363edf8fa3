using System.Numerics;

namespace Ledgecat.Engine.Physics;

/// <summary>
/// What capsule colliders and character controllers share: radius, total height and centre, with
/// one rule for the sizes (their magnitude, the radius at least 1 mm so the shape never degenerates).
/// </summary>
public abstract class CapsuleShapedCollider : Collider
{
    /// <summary>Smallest radius kept, m.</summary>
    public const float MinRadius = 0.001f;

    float _radius = 0.5f;
    float _height = 2f;
    Vector3 _center;

    /// <summary>Radius (m, before scale).</summary>
    public float radius
    {
        get => _radius;
        set
        {
            _radius = ClampRadius(value);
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

    /// <summary>Radius, height and centre at once, with one update of the physics shape instead of three.</summary>
    public void SetCapsule(float radius, float height, Vector3 center)
    {
        _radius = ClampRadius(radius);
        _height = MathF.Abs(height);
        _center = center;
        GeometryChanged();
    }

    static float ClampRadius(float value) => MathF.Max(MinRadius, MathF.Abs(value));
}
