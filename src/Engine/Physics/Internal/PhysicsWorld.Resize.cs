using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ledgecat.Engine.Physics.Internal;

internal sealed partial class PhysicsWorld
{
    static JVector BoxSize(in ColliderGeometry g) => System.Numerics.Vector3.Max(g.Size, new(MinShapeSize)).ToJ();

    static float ShapeRadius(in ColliderGeometry g) => MathF.Max(g.Radius, MinShapeSize);

    static float CapsuleLength(in ColliderGeometry g) => MathF.Max(g.Height - 2f * ShapeRadius(g), 0f);

    /// <summary>
    /// Gives a live primitive collider new sizes and centre on the shape it already has, so a crouch
    /// or a roll costs no new body. False when the change needs new shapes (another kind or axis, a
    /// mesh, a centre that moves an attached shape on or off its body's origin): rebuild then.
    /// </summary>
    public bool TryResize(ColliderHandle h, in ColliderGeometry geometry)
    {
        if (h.Body is not { IsValid: true } body || h.Shapes.Count != 1) return false;
        ref readonly var old = ref h.Geometry;
        if (geometry.Kind != old.Kind || geometry.Kind == ColliderKind.Mesh || geometry.Axis != old.Axis) return false;
        var shape = h.Shapes[0];
        var previous = h.Geometry;
        h.Geometry = geometry;
        if (h.OwnsBody)
        {
            SetSize(shape, geometry);
            // Setting the pose refreshes the shape's broadphase box and drops the old contacts.
            ApplyOwnPose(h);
            return true;
        }

        var transformed = shape as HandleTransformedShape;
        bool identity = AttachedShapePose(h, out var position, out var rotation);
        if (identity != transformed is null)
        {
            h.Geometry = previous;
            return false;
        }
        SetSize(transformed?.OriginalShape ?? shape, geometry);
        if (transformed is not null)
        {
            transformed.Translation = position.ToJ();
            transformed.Transformation = JMatrix.CreateFromQuaternion(rotation.ToJ());
        }
        World.DynamicTree.Update(shape);
        body.ClearContactCache();
        if (!h.IsTrigger && body.MotionType == MotionType.Dynamic) body.SetMassInertia();
        h.Attached?.Owner?.OnShapesChanged();
        return true;
    }

    static void SetSize(RigidBodyShape shape, in ColliderGeometry g)
    {
        switch (shape)
        {
            case BoxShape box:
                box.Size = BoxSize(g);
                break;
            case SphereShape sphere:
                sphere.Radius = ShapeRadius(g);
                break;
            case CapsuleShape capsule:
                capsule.Radius = ShapeRadius(g);
                capsule.Length = CapsuleLength(g);
                break;
        }
    }
}
