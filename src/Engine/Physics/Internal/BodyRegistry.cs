/*
 * Keeps the live rigid bodies in a list sorted parents first and carries poses both ways between
 * their transforms and Jitter bodies. SyncFromTransforms pushes script moves in, BeforeStep turns
 * pending moves into velocities or jumps, AfterStep reads the solved poses back, and Interpolate
 * writes drawn poses between the last two. The transform stamp ties these together: poses written
 * here are marked, so a later sync reacts only to other changes. Adding or removing a body also
 * moves its colliders and joints over.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>
/// Live rigid bodies: creates their Jitter bodies, teleports them when a script moved their object,
/// applies <c>MovePosition</c>, writes solved poses back after each step and interpolates drawn poses.
/// </summary>
internal sealed class BodyRegistry(PhysicsWorld world)
{
    readonly List<Rigidbody> _bodies = new();

    public IReadOnlyList<Rigidbody> All => _bodies;

    public void Add(Rigidbody rb)
    {
        if (rb.record is not null) return;
        var t = rb.transform;
        var rec = world.CreateBody(t.position, t.rotation);
        rec.Owner = rb;
        rb.record = rec;
        rb.Configure();
        // Parents before children: writing a parent's pose moves its children, so they are written after.
        int depth = Depth(t);
        // Walks back past deeper bodies only, so equal depths keep the order they were added in:
        // with depths 0, 1, 2 a new body of depth 1 goes in at index 2.
        int at = _bodies.Count;
        while (at > 0 && Depth(_bodies[at - 1].transform) > depth) at--;
        _bodies.Insert(at, rb);
        rb.MarkWritten();
        // Needs the record set above: the collider registry attaches only to bodies that have one.
        world.Colliders.Reattach(t);
        rb.OnShapesChanged();
        world.Joints.BodyAdded(rb);
    }

    static int Depth(Transform t)
    {
        int d = 0;
        for (var p = t.parent; p is not null; p = p.parent) d++;
        return d;
    }

    public void Remove(Rigidbody rb)
    {
        if (rb.record is not { } rec) return;
        // Joints let go first, while the Jitter body they refer to is still in the world.
        world.Joints.BodyRemoved(rb);
        _bodies.Remove(rb);
        // Cleared before the reattach below, so the search for a body passes this one by and the
        // colliders join a live body further up or become static.
        rb.record = null;
        world.RemoveBody(rec);
        if (!rb.IsDestroyed && !rb.gameObject.IsDestroyed) world.Colliders.Reattach(rb.transform);
    }

    /// <summary>A script moved the object: the body jumps there (kinematic bodies always follow their object).</summary>
    public void SyncFromTransforms()
    {
        foreach (var rb in _bodies)
        {
            var t = rb.transform;
            // The stamp sums versions up the parent chain, so moving a parent counts as moving
            // this body too.
            long stamp = ColliderRegistry.Stamp(t);
            if (stamp == rb.writtenStamp) continue;
            var b = rb.record!.Body;
            if (!b.IsActive && b.MotionType == MotionType.Dynamic)
            {
                // A sleeping body keeps its last velocity; moved and woken it would carry it on.
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
            }
            b.Position = t.position.ToJ();
            b.Orientation = t.rotation.ToJ();
            if (b.MotionType == MotionType.Dynamic) b.SetActivationState(true);
            // Both poses take the new place; otherwise interpolation would draw the body sliding
            // across the jump.
            rb.previousPosition = rb.currentPosition = t.position;
            rb.previousRotation = rb.currentRotation = t.rotation;
            rb.writtenStamp = stamp;
        }
    }

    public void BeforeStep(float dt)
    {
        foreach (var rb in _bodies)
        {
            var b = rb.record!.Body;
            rb.movedKinematically = false;
            if (rb.pendingPosition is { } p)
            {
                if (b.MotionType == MotionType.Kinematic)
                {
                    // The speed that covers the whole way in one step: 0.1 m with a dt of 0.02 s
                    // gives 5 m/s. This needs a dt above zero.
                    b.Velocity = ((p - b.Position.ToV()) / dt).ToJ();
                    rb.movedKinematically = true;
                }
                else
                {
                    b.Position = p.ToJ();
                }
                b.SetActivationState(true);
                // Used up by one step; a second step in the same frame does not apply it again.
                rb.pendingPosition = null;
            }
            if (rb.pendingRotation is { } q)
            {
                if (b.MotionType == MotionType.Kinematic)
                {
                    var from = b.Orientation.ToQ();
                    // The turn still to make, in world space: delta applied after the present
                    // rotation gives q.
                    var delta = q * Quaternion.Inverse(from);
                    // A quaternion and its negative are the same rotation, but a negative W would
                    // take the long way round: W = -0.5 means 240 degrees, flipped it is 120.
                    if (delta.W < 0) delta = -delta;
                    // The clamp keeps rounding just past 1 from making Acos return NaN.
                    float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
                    var axis = new Vector3(delta.X, delta.Y, delta.Z);
                    float s = axis.Length();
                    // With almost no turn the axis has no usable direction, and dividing by its
                    // length would blow up.
                    b.AngularVelocity = s > 1e-6f ? (axis / s * (angle / dt)).ToJ() : JVector.Zero;
                    rb.movedKinematically = true;
                }
                else
                {
                    b.Orientation = q.ToJ();
                }
                b.SetActivationState(true);
                rb.pendingRotation = null;
            }
        }
    }

    public void AfterStep()
    {
        foreach (var rb in _bodies)
        {
            var b = rb.record!.Body;
            if (rb.movedKinematically)
            {
                // The velocity was only meant to reach the target in this step; left in place, the
                // body would coast on past it.
                b.Velocity = JVector.Zero;
                b.AngularVelocity = JVector.Zero;
            }
            rb.previousPosition = rb.currentPosition;
            rb.previousRotation = rb.currentRotation;
            rb.currentPosition = b.Position.ToV();
            rb.currentRotation = Quaternion.Normalize(b.Orientation.ToQ());
            // Kinematic bodies follow their objects; only a MovePosition/MoveRotation moves the object.
            if (b.MotionType == MotionType.Static || (b.MotionType == MotionType.Kinematic && !rb.movedKinematically)) continue;
            rb.transform.SetPositionAndRotation(rb.currentPosition, rb.currentRotation);
        }
        // Marking waits until the poses are written, because writing one transform also changes
        // the stamps of the bodies below it.
        foreach (var rb in _bodies) rb.MarkWritten();
    }

    /// <summary>Draws interpolating bodies between their last two physics poses.</summary>
    public void Interpolate(float alpha)
    {
        foreach (var rb in _bodies)
        {
            if (rb.interpolation != RigidbodyInterpolation.Interpolate || rb.isKinematic) continue;
            var p = Vector3.Lerp(rb.previousPosition, rb.currentPosition, alpha);
            var q = Quaternion.Slerp(rb.previousRotation, rb.currentRotation, alpha);
            rb.transform.SetPositionAndRotation(p, q);
        }
        // The drawn pose lies behind the solved one; unmarked, the next sync would take it for a
        // script move and pull the body back to it.
        foreach (var rb in _bodies) rb.MarkWritten();
    }

    /// <summary>
    /// Only lets go of the components and the list; the Jitter bodies are not removed from the
    /// world here.
    /// </summary>
    public void Clear()
    {
        foreach (var rb in _bodies) rb.record = null;
        _bodies.Clear();
    }
}
