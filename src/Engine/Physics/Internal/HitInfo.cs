using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Ledgecat.Engine.Physics.Internal;

/// <summary>One raw query hit before it becomes a <see cref="RaycastHit"/>.</summary>
internal struct HitInfo
{
    public ColliderHandle Handle;
    public float Distance;
    public Vector3 Point;
    public Vector3 Normal;

    /// <summary>The shape actually touched (a triangle of a mesh, say); used to refine the hit.</summary>
    public RigidBodyShape? Shape;

    public readonly RaycastHit ToHit() => new(Point, Normal, Distance, Handle);

    /// <summary>Distance first, then creation order, so equal distances come out the same every run.</summary>
    public readonly struct Comparer : IComparer<HitInfo>
    {
        public int Compare(HitInfo a, HitInfo b)
        {
            int c = a.Distance.CompareTo(b.Distance);
            return c != 0 ? c : a.Handle.Id.CompareTo(b.Handle.Id);
        }
    }
}
