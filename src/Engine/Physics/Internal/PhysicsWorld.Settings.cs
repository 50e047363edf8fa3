using System.Numerics;

namespace Ledgecat.Engine.Physics.Internal;

internal sealed partial class PhysicsWorld
{
    public void SetGravity(Vector3 g)
    {
        World.Gravity = g.ToJ();
        // Sleeping bodies would not notice the change until something woke them.
        foreach (var body in World.RigidBodies)
            if (body.MotionType == Jitter2.Dynamics.MotionType.Dynamic) body.SetActivationState(true);
    }

    public void SetLayerCollision(int a, int b, bool ignore)
    {
        a &= 31;
        b &= 31;
        var m = _filter.IgnoredLayers;
        if (ignore)
        {
            m[a] |= 1u << b;
            m[b] |= 1u << a;
        }
        else
        {
            m[a] &= ~(1u << b);
            m[b] &= ~(1u << a);
        }
    }

    public bool GetLayerCollisionIgnored(int a, int b) => (_filter.IgnoredLayers[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>True when colliders on these layers may touch.</summary>
    public bool LayersCollide(int a, int b) => !GetLayerCollisionIgnored(a, b);

    /// <summary>Layer mask of the layers that collide with <paramref name="layer"/>.</summary>
    public int CollisionMask(int layer) => (int)~_filter.IgnoredLayers[layer & 31];
}
