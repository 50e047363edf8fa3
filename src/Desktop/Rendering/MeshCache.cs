using System.Numerics;
using Ledgecat.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Ledgecat.Desktop.Rendering;

/// <summary>GPU copies of the engine's meshes: the primitives once, custom meshes again whenever their version changes.</summary>
internal sealed class MeshCache : IDisposable
{
    readonly RlMesh?[] _primitives = new RlMesh?[Enum.GetValues<PrimitiveKind>().Length];
    readonly Dictionary<Mesh, (RlMesh gpu, int version, DrawBounds bounds)> _custom = new();
    readonly DrawBounds?[] _primitiveBounds = new DrawBounds?[Enum.GetValues<PrimitiveKind>().Length];
    readonly (Vector3[] p, Vector3[] n, Vector2[] uv, int[] idx)?[] _geometry =
        new (Vector3[], Vector3[], Vector2[], int[])?[Enum.GetValues<PrimitiveKind>().Length];

    /// <summary>The vertex data of <paramref name="mesh"/> for merging on the CPU; false when it has no usable normals.</summary>
    public bool TryGetGeometry(Mesh mesh, out Vector3[] positions, out Vector3[] normals, out Vector2[] uvs, out int[] indices)
    {
        if (mesh.kind == PrimitiveKind.Custom)
        {
            (positions, normals, uvs, indices) = (mesh.vertices, mesh.normals, mesh.uv, mesh.triangles);
            return positions.Length > 0 && normals.Length == positions.Length && indices.Length >= 3;
        }
        (positions, normals, uvs, indices) = Primitive(mesh.kind);
        return true;
    }

    /// <summary>A primitive's vertex data, built once and shared by the upload and the merge.</summary>
    (Vector3[] p, Vector3[] n, Vector2[] uv, int[] idx) Primitive(PrimitiveKind kind)
    {
        int k = (int)kind;
        if (_geometry[k] is not { } g)
        {
            var pg = PrimitiveGeometry.Of(kind);
            g = (pg.Positions, pg.Normals, pg.Uvs, pg.Indices);
            _geometry[k] = g;
        }
        return g;
    }

    /// <summary>The uploaded mesh for <paramref name="mesh"/> and the box round its vertices; false for an empty custom mesh.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu, out DrawBounds bounds)
    {
        if (mesh.kind != PrimitiveKind.Custom)
        {
            int k = (int)mesh.kind;
            if (_primitives[k] is not { } p || _primitiveBounds[k] is not { } b)
            {
                var g = Primitive(mesh.kind);
                p = GpuMeshBuilder.Upload(g.p, g.n, g.uv, g.idx);
                _primitives[k] = p;
                _primitiveBounds[k] = b = DrawBounds.Of(g.p);
            }
            (gpu, bounds) = (p, b);
            return true;
        }
        if (_custom.TryGetValue(mesh, out var entry) && entry.version == mesh.version)
        {
            (gpu, bounds) = (entry.gpu, entry.bounds);
            return true;
        }
        if (_custom.ContainsKey(mesh)) Raylib_cs.Raylib.UnloadMesh(entry.gpu);
        _custom.Remove(mesh);
        (gpu, bounds) = (default, DrawBounds.Empty);
        if (mesh.vertices.Length < 3) return false;
        gpu = GpuMeshBuilder.Upload(mesh.vertices, mesh.normals, mesh.uv, mesh.triangles);
        bounds = DrawBounds.Of(mesh.vertices);
        _custom[mesh] = (gpu, mesh.version, bounds);
        return true;
    }

    public void Dispose()
    {
        foreach (var p in _primitives) if (p is { } m) Raylib_cs.Raylib.UnloadMesh(m);
        foreach (var (_, e) in _custom) Raylib_cs.Raylib.UnloadMesh(e.gpu);
        _custom.Clear();
    }
}
