using System.Numerics;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// Draws the small moving meshes that share a surface (the cat's seventy-odd parts, props in motion) as one
/// mesh per surface, placed on the CPU each frame: a draw call costs more than moving a few thousand
/// vertices. The merged mesh is rebuilt only when its members change; each frame rewrites positions, normals
/// and colours in place.
/// </summary>
internal sealed unsafe class DynamicBatcher : IDisposable
{
    /// <summary>Meshes with more vertices than this draw alone.</summary>
    public const int MaxMemberVertices = 2048;

    /// <summary>Frames a surface may go unused before its mesh is let go.</summary>
    const int KeepUnusedFrames = 120;

    readonly record struct Member(Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, int[] Indices, Matrix4x4 World, uint Color);

    sealed class Group(SurfaceKey key)
    {
        public readonly SurfaceKey Key = key;
        public readonly List<Member> Members = new();
        public readonly List<(Vector3[] Positions, bool Flipped)> BuiltFrom = new();
        public int Vertices, Triangles, Unused;
        public DrawBounds Bounds = DrawBounds.Empty;
        public Mesh Gpu;
    }

    readonly List<Group> _groups = new();

    /// <summary>Starts a frame: every surface's members are listed again.</summary>
    public void Begin()
    {
        foreach (Group g in _groups)
        {
            g.Members.Clear();
            g.Vertices = g.Triangles = 0;
            g.Bounds = DrawBounds.Empty;
        }
    }

    /// <summary>Takes <paramref name="item"/> into its surface's mesh; false when it must draw alone.</summary>
    public bool TryAdd(in DrawItem item, in SurfaceKey key, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        // Blended ones sort one by one; rims and detail in metres need the object's own measures and floor.
        if (item.Transparent || item.EdgeBand.W != 0f || item.SurfaceTile > 0f || item.ContactY != SceneDrawer.NoFloor) return false;
        if (positions.Length > MaxMemberVertices || normals.Length != positions.Length || indices.Length < 3) return false;
        Group g = GroupFor(key, positions.Length);
        g.Members.Add(new Member(positions, normals, uvs, indices, item.World, StaticBatchBuilder.Pack(item.Color) | 0xFF000000u));
        g.Vertices += positions.Length;
        g.Triangles += indices.Length / 3;
        g.Bounds = new DrawBounds(Vector3.Min(g.Bounds.Min, item.Bounds.Min), Vector3.Max(g.Bounds.Max, item.Bounds.Max));
        return true;
    }

    Group GroupFor(in SurfaceKey key, int vertices)
    {
        foreach (Group g in _groups)
            if (g.Key == key && g.Vertices + vertices <= StaticBatchBuilder.MaxVertices) return g;
        var fresh = new Group(key);
        _groups.Add(fresh);
        return fresh;
    }

    /// <summary>Places this frame's members and adds one draw per surface to <paramref name="list"/>.</summary>
    public void Draw(RenderList list)
    {
        for (int i = _groups.Count - 1; i >= 0; i--)
        {
            Group g = _groups[i];
            if (g.Members.Count == 0)
            {
                if (++g.Unused > KeepUnusedFrames) { Unload(g); _groups.RemoveAt(i); }
                continue;
            }
            g.Unused = 0;
            if (!SameMembers(g)) Rebuild(g);
            Place(g);
            list.Add(g.Key.Merged(g.Gpu, g.Bounds));
        }
    }

    static bool Flipped(in Matrix4x4 m) => m.GetDeterminant() < 0f;

    static bool SameMembers(Group g)
    {
        if (g.Gpu.VaoId == 0 || g.BuiltFrom.Count != g.Members.Count) return false;
        for (int i = 0; i < g.Members.Count; i++)
            if (!ReferenceEquals(g.BuiltFrom[i].Positions, g.Members[i].Positions) || g.BuiltFrom[i].Flipped != Flipped(g.Members[i].World)) return false;
        return true;
    }

    // New buffers sized for the members, with the parts that do not move (texture coordinates, triangles); the
    // moving parts start zeroed and are written by Place before the first draw.
    void Rebuild(Group g)
    {
        Unload(g);
        var mesh = new Mesh { VertexCount = g.Vertices, TriangleCount = g.Triangles };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(g.Vertices * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(g.Vertices * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(g.Vertices * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(g.Vertices * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(g.Triangles * 3 * sizeof(ushort)));
        int v = 0, t = 0;
        foreach (Member m in g.Members)
        {
            bool flip = Flipped(m.World);
            for (int i = 0; i + 2 < m.Indices.Length; i += 3)
            {
                mesh.Indices[t++] = (ushort)(v + Math.Clamp(m.Indices[i], 0, m.Positions.Length - 1));
                mesh.Indices[t++] = (ushort)(v + Math.Clamp(m.Indices[flip ? i + 2 : i + 1], 0, m.Positions.Length - 1));
                mesh.Indices[t++] = (ushort)(v + Math.Clamp(m.Indices[flip ? i + 1 : i + 2], 0, m.Positions.Length - 1));
            }
            for (int i = 0; i < m.Positions.Length; i++, v++)
            {
                Vector2 uv = i < m.Uvs.Length ? m.Uvs[i] : default;
                mesh.TexCoords[v * 2] = uv.X;
                mesh.TexCoords[v * 2 + 1] = uv.Y;
            }
            g.BuiltFrom.Add((m.Positions, flip));
        }
        mesh.TriangleCount = t / 3;
        Raylib.UploadMesh(&mesh, true);
        g.Gpu = mesh;
    }

    // Each member's vertices in world space, as the still batch bakes them, sent to the GPU.
    static void Place(Group g)
    {
        Mesh mesh = g.Gpu;
        var positions = (Vector3*)mesh.Vertices;
        var normals = (Vector3*)mesh.Normals;
        var colors = (uint*)mesh.Colors;
        int v = 0;
        foreach (Member m in g.Members)
        {
            Matrix4x4.Invert(m.World, out Matrix4x4 inverse);
            Matrix4x4 normalMatrix = Matrix4x4.Transpose(inverse);
            for (int i = 0; i < m.Positions.Length; i++, v++)
            {
                positions[v] = Vector3.Transform(m.Positions[i], m.World);
                Vector3 n = Vector3.TransformNormal(m.Normals[i], normalMatrix);
                float len = n.LengthSquared();
                normals[v] = len > 1e-12f ? n / MathF.Sqrt(len) : Vector3.UnitY;
                colors[v] = m.Color;
            }
        }
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, v * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, v * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, v * 4, 0);
    }

    static void Unload(Group g)
    {
        if (g.Gpu.VaoId != 0 || g.Gpu.Vertices != null) Raylib.UnloadMesh(g.Gpu);
        g.Gpu = default;
        g.BuiltFrom.Clear();
    }

    public void Dispose()
    {
        foreach (Group g in _groups) Unload(g);
        _groups.Clear();
    }
}
