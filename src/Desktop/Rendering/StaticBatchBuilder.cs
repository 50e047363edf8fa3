using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// Merges meshes that share a surface into a few big meshes in world space with per-vertex colours, so a level
/// of a thousand still boxes costs a few dozen draw calls. Each merged mesh holds one cell of the level, so
/// what is behind the eye is never drawn and what is near draws first. Pure CPU work; <see cref="StaticBatcher"/> uploads.
/// </summary>
internal sealed class StaticBatchBuilder
{
    /// <summary>Most vertices in one merged mesh (the GPU index buffers are 16-bit).</summary>
    public const int MaxVertices = 65535;

    /// <summary>Size of the cells the level is merged by, metres: a mesh joins the cell of its centre.</summary>
    public const float CellSize = 16f;

    /// <summary>One merged mesh under construction.</summary>
    internal sealed class Chunk
    {
        public readonly List<Vector3> Positions = new(), Normals = new();
        public readonly List<Vector2> Uvs = new();
        public readonly List<uint> Colors = new();
        public readonly List<int> Indices = new();
        public SurfaceKey Key;
        /// <summary>The cell of the level the chunk's members are centred in.</summary>
        public (int X, int Y, int Z) Cell;
        /// <summary>Box round the chunk's vertices.</summary>
        public DrawBounds Bounds = DrawBounds.Empty;
    }

    readonly List<Chunk> _chunks = new();

    /// <summary>The merged meshes built so far.</summary>
    public IReadOnlyList<Chunk> Chunks => _chunks;

    /// <summary>Starts over.</summary>
    public void Clear() => _chunks.Clear();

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
        Chunk chunk = ChunkFor(key, CellOf(DrawBounds.Of(positions).Transform(world)), positions.Length);
        int b = chunk.Positions.Count;
        Matrix4x4.Invert(world, out Matrix4x4 inv);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inv);
        Vector3 scale = ScaleOf(world);
        uint rgb = Pack(color) & 0x00FFFFFFu;
        for (int i = 0; i < positions.Length; i++)
        {
            Vector3 p = Vector3.Transform(positions[i], world);
            chunk.Positions.Add(p);
            chunk.Bounds = chunk.Bounds.With(p);
            Vector3 n = i < normals.Length ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            chunk.Normals.Add(n);
            chunk.Uvs.Add(key.SurfaceTile > 0f ? SurfaceUv(positions[i] * scale, i < normals.Length ? normals[i] : Vector3.UnitY) : i < uvs.Length ? uvs[i] : default);
            float height = floors is not null && MathF.Abs(n.Y) < 0.9f ? floors.HeightAbove(p, self, LitShaderSource.ContactRange) : LitShaderSource.ContactRange;
            chunk.Colors.Add(rgb | (uint)ColorBytes.Channel(height / LitShaderSource.ContactRange) << 24);
        }
        // a mirrored matrix turns faces inside out: swap the winding back
        bool flip = world.GetDeterminant() < 0f;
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

    /// <summary>The cell holding the centre of <paramref name="b"/>.</summary>
    public static (int X, int Y, int Z) CellOf(in DrawBounds b)
    {
        Vector3 c = (b.Min + b.Max) * (0.5f / CellSize);
        return ((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), (int)MathF.Floor(c.Z));
    }

    Chunk ChunkFor(in SurfaceKey key, (int, int, int) cell, int vertices)
    {
        for (int i = _chunks.Count - 1; i >= 0; i--)
            if (_chunks[i].Key == key && _chunks[i].Cell == cell && _chunks[i].Positions.Count + vertices <= MaxVertices) return _chunks[i];
        var c = new Chunk { Key = key, Cell = cell };
        _chunks.Add(c);
        return c;
    }

    /// <summary>RGBA bytes of a 0..1 colour, red in the lowest byte.</summary>
    public static uint Pack(Vector4 c)
    {
        static uint B(float v) => ColorBytes.Channel(v);
        return B(c.X) | B(c.Y) << 8 | B(c.Z) << 16 | B(c.W) << 24;
    }
}
