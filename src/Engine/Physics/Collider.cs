using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

/// <summary>
/// A collision shape on an object. Trigger colliders report enter/exit instead of colliding.
/// Without a <see cref="Rigidbody"/> in its parents a collider is static and follows its object;
/// with one it is part of that body. Disabling it (or its object) takes it out of the world and
/// ends its trigger contacts with exit events.
/// </summary>
public abstract partial class Collider : SwitchableComponent
{
    private bool _isTrigger;

    internal ColliderHandle? handle;

    /// <summary>Kept across disable/enable so trigger pairs and hit order stay the same.</summary>
    internal int physicsId;

    /// <summary>Trigger colliders do not block; they raise enter/exit events.</summary>
    public bool isTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (handle is not null)
            {
                // Take the shapes out under the old flag so the world's trigger count stays true,
                // and only put them back if they were in (a disabled collider stays out).
                bool built = handle.Body is not null;
                PhysicsWorld.Current.Unbuild(handle);
                handle.IsTrigger = value;
                if (built) PhysicsWorld.Current.Rebuild(handle);
            }
        }
    }

    /// <summary>The rigid body this collider is part of, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => handle?.Attached?.Owner;

    /// <summary>World-space axis-aligned box around the collider (empty at the object when disabled).</summary>
    public Bounds bounds
    {
        get
        {
            if (handle is not { Body: not null } h || h.Shapes.Count == 0) return new Bounds(transform.position, Vector3.Zero);
            var box = h.Shapes[0].WorldBoundingBox;
            for (int i = 1; i < h.Shapes.Count; i++)
            {
                var b = h.Shapes[i].WorldBoundingBox;
                box = Jitter2.LinearMath.JBoundingBox.CreateMerged(box, b);
            }
            Vector3 min = box.Min.ToV(), max = box.Max.ToV();
            return new Bounds((min + max) * 0.5f, max - min);
        }
    }

    /// <summary>The point of this collider nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        if (handle is null) return position;
        return PhysicsWorld.Current.PrepareQuery().ClosestPoint(handle, position);
    }

    /// <summary>The shape in the object's local space with the object's scale applied.</summary>
    internal abstract ColliderGeometry BuildGeometry(Vector3 scale);

    /// <summary>A character controller's capsule moves by sweeps and is never pushed by the solver.</summary>
    internal virtual bool IsCharacter => false;

    internal override void EngineEnable()
    {
        PhysicsWorld.Current.Colliders.Add(this);
    }

    internal override void EngineDisable()
    {
        if (PhysicsWorld.Exists) PhysicsWorld.Current.Colliders.Remove(this);
    }

    /// <summary>Re-reads size, centre and scale after a property change.</summary>
    protected void GeometryChanged()
    {
        if (handle is null) return;
        PhysicsWorld.Current.Colliders.Reshape(this);
    }
}
