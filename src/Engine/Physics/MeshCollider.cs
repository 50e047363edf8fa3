using System.Numerics;
using Ledgecat.Engine.Physics.Internal;

namespace Ledgecat.Engine.Physics;

/// <summary>
/// A static triangle mesh collider (level geometry). Rays hit the front faces only (counter-clockwise
/// seen from outside); sweeps and overlaps see both sides.
/// </summary>
public sealed class MeshCollider : Collider
{
    Mesh? _mesh;

    /// <summary>The mesh whose triangles collide; none collides with nothing.</summary>
    public Mesh? sharedMesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            GeometryChanged();
        }
    }

    internal override ColliderGeometry BuildGeometry(Vector3 scale)
    {
        var mesh = _mesh;
        if (mesh is null || mesh.vertices.Length == 0) return ColliderGeometry.Mesh([], []);
        var src = mesh.vertices;
        var v = new Vector3[src.Length];
        for (int i = 0; i < src.Length; i++) v[i] = src[i] * scale;
        return ColliderGeometry.Mesh(v, mesh.triangles);
    }
}
