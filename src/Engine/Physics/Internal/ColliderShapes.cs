/*
 * Subclasses of Jitter's shapes that carry their collider's handle, fixed at construction, so code
 * holding a shape gets to the collider by a cast to IColliderShape.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>A Jitter shape that knows which collider it belongs to, so queries need no look-up table.</summary>
internal interface IColliderShape
{
    ColliderHandle Handle { get; }
}

internal sealed class HandleBoxShape(ColliderHandle handle, JVector size) : BoxShape(size), IColliderShape
{
    public ColliderHandle Handle { get; } = handle;
}

internal sealed class HandleSphereShape(ColliderHandle handle, float radius) : SphereShape(radius), IColliderShape
{
    public ColliderHandle Handle { get; } = handle;
}

/// <summary>
/// The length excludes the caps: a collider of height 2 and radius 0.5 has length 1.
/// </summary>
internal sealed class HandleCapsuleShape(ColliderHandle handle, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public ColliderHandle Handle { get; } = handle;
}

/// <summary>
/// Wraps a shape that sits off its body's origin. Resizing changes the inner shape and then this
/// offset, and an attached shape without the wrapper counts as centred.
/// </summary>
internal sealed class HandleTransformedShape(ColliderHandle handle, RigidBodyShape shape, JVector translation, JMatrix transform)
    : TransformedShape(shape, translation, transform), IColliderShape
{
    public ColliderHandle Handle { get; } = handle;
}

internal sealed class HandleTriangleShape(ColliderHandle handle, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public ColliderHandle Handle { get; } = handle;
}
