using System.Numerics;

namespace Ledgecat.Desktop.Rendering;

/// <summary>
/// Merges meshes that share a surface into a few big meshes in world space with per-vertex colours, so a level
/// of a thousand still boxes costs a handful of draw calls. Pure CPU work; <see cref="StaticBatcher"/> uploads.
/// </summary>
internal sealed class StaticBatchBuilder
{
    /// <summary>Most vertices in one merged mesh (the GPU index buffers are 16-bit).</summary>
    public const int MaxVertices = 65535;

    /// <summary>One merged mesh under construction.</summary>
    internal sealed class Chunk
    {
        public readonly List<Vector3> Positions = new(), Normals = new();
        public readonly List<Vector2> Uvs = new();
        public readonly List<uint> Colors = new();
        public readonly List<int> Indices = new();
        public SurfaceKey Key;
    }

    readonly List<Chunk> _chunks = new();

    /// <summary>The merged meshes built so far.</summary>
    public IReadOnlyList<Chunk> Chunks => _chunks;

    /// <summary>Starts over.</summary>
    public void Clear() => _chunks.Clear();

    /// <summary>Adds one mesh at <paramref name="world"/> with a colour (0..1 RGBA) to the chunk of its surface.</summary>
    public void Add(in SurfaceKey key, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices, in Matrix4x4 world, Vector4 color)
    {
        if (positions.Length == 0 || positions.Length > MaxVertices) return;
        Chunk chunk = ChunkFor(key, positions.Length);
        int b = chunk.Positions.Count;
        Matrix4x4.Invert(world, out Matrix4x4 inv);
        Matrix4x4 normalMatrix = Matrix4x4.Transpose(inv);
        uint packed = Pack(color);
        for (int i = 0; i < positions.Length; i++)
        {
            chunk.Positions.Add(Vector3.Transform(positions[i], world));
            Vector3 n = i < normals.Length ? Vector3.TransformNormal(normals[i], normalMatrix) : Vector3.UnitY;
            chunk.Normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
            chunk.Uvs.Add(i < uvs.Length ? uvs[i] : default);
            chunk.Colors.Add(packed);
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

    Chunk ChunkFor(in SurfaceKey key, int vertices)
    {
        for (int i = _chunks.Count - 1; i >= 0; i--)
            if (_chunks[i].Key == key && _chunks[i].Positions.Count + vertices <= MaxVertices) return _chunks[i];
        var c = new Chunk { Key = key };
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
