using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// Merges meshes that share a surface into a few big meshes in world space with per-vertex colours, so a level
/// of a thousand still boxes costs a few dozen draw calls. Each surface's meshes are split into neighbourhoods
/// of a couple of thousand vertices, so what is behind the eye is not drawn and what is near draws first, without a
/// draw for every little group. Pure CPU work; <see cref="StaticBatcher"/> uploads.
/// </summary>
internal sealed class StaticBatchBuilder
{
    /// <summary>Most vertices in one merged mesh (the GPU index buffers are 16-bit).</summary>
    public const int MaxVertices = 65535;

    /// <summary>Vertices a neighbourhood is split below: a draw call costs about as much as shading this many more vertices.</summary>
    public const int TargetVertices = 2048;

    /// <summary>Neighbourhoods narrower than this (metres between the centres of their meshes) are not split further.</summary>
    public const float MinExtent = 8f;

    readonly record struct Pending(SurfaceKey Key, Vector3[] Positions, Vector3[] Normals, Vector2[] Uvs, int[] Indices, Matrix4x4 World, Vector4 Color,
        ContactFloors? Floors, int Self, Vector3 Centre);

    readonly List<Pending> _pending = new();

    /// <summary>One merged mesh under construction.</summary>
    internal sealed class Chunk
    {
        public readonly List<Vector3> Positions = new(), Normals = new();
        public readonly List<Vector2> Uvs = new();
        public readonly List<uint> Colors = new();
        public readonly List<int> Indices = new();
        public SurfaceKey Key;
        /// <summary>Box round the chunk's vertices.</summary>
        public DrawBounds Bounds = DrawBounds.Empty;
    }

    readonly List<Chunk> _chunks = new();

    /// <summary>The merged meshes of everything added.</summary>
    public IReadOnlyList<Chunk> Chunks
    {
        get
        {
            if (_pending.Count > 0) Build();
            return _chunks;
        }
    }

    /// <summary>Starts over.</summary>
    public void Clear()
    {
        _chunks.Clear();
        _pending.Clear();
    }

    /// <summary>
    /// Adds one mesh at <paramref name="world"/> with a colour (0..1 RGBA) to the chunk of its surface. The colour's
    /// alpha becomes each vertex's height above the floor under it (from <paramref name="floors"/>, where the mesh
    /// is box <paramref name="self"/>) over <see cref="LitShaderSource.ContactRange"/>; a surface with generated
    /// detail gets its texture coordinates in metres, as the shader makes them for an object drawn alone.
    /// </summary>
    public void Add(in SurfaceKey key, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, in Matrix4x4 world, Vector4 color,
        ContactFloors? floors = null, int self = -1)
    {
        if (positions.Length == 0 || positions.Length > MaxVertices) return;
        DrawBounds b = DrawBounds.Of(positions).Transform(world);
        _pending.Add(new Pending(key, positions, normals, uvs, indices, world, color, floors, self, (b.Min + b.Max) * 0.5f));
    }

    // Each surface's meshes, split into neighbourhoods, each written into chunks of its own.
    void Build()
    {
        var keys = new List<SurfaceKey>();
        var bySurface = new Dictionary<SurfaceKey, List<Pending>>();
        foreach (Pending p in _pending)
        {
            if (!bySurface.TryGetValue(p.Key, out var members)) { bySurface[p.Key] = members = new List<Pending>(); keys.Add(p.Key); }
            members.Add(p);
        }
        _pending.Clear();
        foreach (SurfaceKey key in keys)
        {
            Pending[] members = [.. bySurface[key]];
            Split(members, 0, members.Length);
        }
    }

    // Halves the neighbourhood [from, to) across its widest spread of centres (by vertices) until it is small enough.
    void Split(Pending[] members, int from, int to)
    {
        int vertices = 0;
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int i = from; i < to; i++)
        {
            vertices += members[i].Positions.Length;
            min = Vector3.Min(min, members[i].Centre);
            max = Vector3.Max(max, members[i].Centre);
        }
        Vector3 extent = max - min;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        if (vertices <= TargetVertices || extent[axis] < MinExtent || to - from < 2)
        {
            Chunk? chunk = null;
            for (int i = from; i < to; i++) Write(ref chunk, members[i]);
            return;
        }
        Array.Sort(members, from, to - from, Comparer<Pending>.Create((a, b) => a.Centre[axis].CompareTo(b.Centre[axis])));
        int half = 0, mid = from;
        while (mid < to - 1 && half + members[mid].Positions.Length <= vertices / 2) half += members[mid++].Positions.Length;
        mid = Math.Max(mid, from + 1);
        Split(members, from, mid);
        Split(members, mid, to);
    }

    void Write(ref Chunk? chunk, in Pending m)
    {
        if (chunk is null || chunk.Positions.Count + m.Positions.Length > MaxVertices)
        {
            chunk = new Chunk { Key = m.Key };
            _chunks.Add(chunk);
        }
        int b = chunk.Positions.Count;
        Matrix4x4.Invert(m.World, out Matrix4x4 inv);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inv);
        Vector3 scale = ScaleOf(m.World);
        uint rgb = Pack(m.Color) & 0x00FFFFFFu;
        for (int i = 0; i < m.Positions.Length; i++)
        {
            Vector3 p = Vector3.Transform(m.Positions[i], m.World);
            chunk.Positions.Add(p);
            chunk.Bounds = chunk.Bounds.With(p);
            Vector3 n = i < m.Normals.Length ? Vector3.TransformNormal(m.Normals[i], normalMatrix) : Vector3.UnitY;
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            chunk.Normals.Add(n);
            chunk.Uvs.Add(m.Key.SurfaceTile > 0f ? SurfaceUv(m.Positions[i] * scale, i < m.Normals.Length ? m.Normals[i] : Vector3.UnitY) : i < m.Uvs.Length ? m.Uvs[i] : default);
            float height = m.Floors is not null && MathF.Abs(n.Y) < 0.9f ? m.Floors.HeightAbove(p, m.Self, LitShaderSource.ContactRange) : LitShaderSource.ContactRange;
            chunk.Colors.Add(rgb | (uint)ColorBytes.Channel(height / LitShaderSource.ContactRange) << 24);
        }
        // a mirrored matrix turns faces inside out: swap the winding back
        bool flip = m.World.GetDeterminant() < 0f;
        int[] indices = m.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            chunk.Indices.Add(b + indices[i]);
            chunk.Indices.Add(b + (flip ? indices[i + 2] : indices[i + 1]));
            chunk.Indices.Add(b + (flip ? indices[i + 1] : indices[i + 2]));
        }
    }

    /// <summary>Detail coordinates in metres of a local point (already scaled) by its local normal's main axis, as the shader picks them.</summary>
    public static Vector2 SurfaceUv(Vector3 local, Vector3 normal)
    {
        Vector3 a = Vector3.Abs(normal);
        return a.X > a.Y && a.X > a.Z ? new Vector2(local.Z, local.Y) : a.Y > a.Z ? new Vector2(local.X, local.Z) : new Vector2(local.X, local.Y);
    }

    /// <summary>Metres per local unit along each axis of a scale-rotate-translate matrix.</summary>
    public static Vector3 ScaleOf(in Matrix4x4 m) => new(
        new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length(), new Vector3(m.M31, m.M32, m.M33).Length());

    /// <summary>RGBA bytes of a 0..1 colour, red in the lowest byte.</summary>
    public static uint Pack(Vector4 c)
    {
        static uint B(float v) => ColorBytes.Channel(v);
        return B(c.X) | B(c.Y) << 8 | B(c.Z) << 16 | B(c.W) << 24;
    }
}
