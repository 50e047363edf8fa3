using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

/// <summary>
/// The result of one ray, sphere or capsule cast, copied by value. <see cref="point"/> and
/// <see cref="normal"/> may be overwritten by callers on their own copies.
/// </summary>
public struct RaycastHit
{
    internal ColliderHandle? handle;

    internal RaycastHit(Vector3 point, Vector3 normal, float distance, ColliderHandle handle)
    {
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.handle = handle;
    }

    /// <summary>World position of the contact (m); zero for a shape that overlapped at the start.</summary>
    public Vector3 point { get; set; }

    /// <summary>Unit surface normal at the contact, pointing out of the hit collider.</summary>
    public Vector3 normal { get; set; }

    /// <summary>Distance travelled along the cast to the contact (m); 0 for a shape that overlapped at the start.</summary>
    public float distance { get; set; }

    /// <summary>The collider that was hit; null for an empty record.</summary>
    public readonly Collider? collider => handle?.Owner;

    /// <summary>The hit collider's transform; null for an empty record.</summary>
    public readonly Transform? transform => handle?.Owner is { IsDestroyed: false } c ? c.transform : null;

    /// <summary>The hit collider's rigid body, if it has one.</summary>
    public readonly Rigidbody? rigidbody => handle?.Attached?.Owner;
}
