using System.Numerics;
using Raylib_cs;

namespace Ledgecat.Desktop.Rendering;

/// <summary>Uploads triangle lists to the GPU as the window library's meshes.</summary>
internal static unsafe class GpuMeshBuilder
{
    /// <summary>
    /// Builds and uploads a mesh. Missing normals are computed per face; missing UVs are zero. Index buffers of the
    /// library are 16-bit, so meshes past 65,535 vertices are expanded to unindexed triangles.
    /// </summary>
    public static Mesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices) =>
        Upload(positions, normals, uvs, indices, default);

    /// <summary>As <see cref="Upload(ReadOnlySpan{Vector3}, ReadOnlySpan{Vector3}, ReadOnlySpan{Vector2}, ReadOnlySpan{int})"/>, with RGBA vertex colours (one per position, red in the low byte) when given.</summary>
    public static Mesh Upload(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<int> indices, ReadOnlySpan<uint> colors)
    {
        bool indexed = indices.Length > 0 && positions.Length <= ushort.MaxValue;
        bool hasNormals = normals.Length == positions.Length;
        if (!hasNormals) indexed = false; // face normals need their own vertices
        int triangles = indices.Length > 0 ? indices.Length / 3 : positions.Length / 3;
        int vertexCount = indexed ? positions.Length : triangles * 3;

        var mesh = new Mesh { VertexCount = vertexCount, TriangleCount = triangles };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));

        if (indexed && colors.Length == positions.Length)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(vertexCount * 4));
            for (int v = 0; v < vertexCount; v++) ((uint*)mesh.Colors)[v] = colors[v];
        }
        if (indexed)
        {
            for (int v = 0; v < vertexCount; v++) Write(mesh, v, positions[v], normals[v], v < uvs.Length ? uvs[v] : default);
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(triangles * 3 * sizeof(ushort)));
            for (int i = 0; i < triangles * 3; i++) mesh.Indices[i] = (ushort)Math.Clamp(indices[i], 0, vertexCount - 1);
        }
        else
        {
            for (int t = 0; t < triangles; t++)
            {
                int i0 = Index(indices, t * 3, positions.Length), i1 = Index(indices, t * 3 + 1, positions.Length), i2 = Index(indices, t * 3 + 2, positions.Length);
                Vector3 face = Vector3.Cross(positions[i1] - positions[i0], positions[i2] - positions[i0]);
                face = face.LengthSquared() > 1e-12f ? Vector3.Normalize(face) : Vector3.UnitY;
                Write(mesh, t * 3, positions[i0], hasNormals ? normals[i0] : face, i0 < uvs.Length ? uvs[i0] : default);
                Write(mesh, t * 3 + 1, positions[i1], hasNormals ? normals[i1] : face, i1 < uvs.Length ? uvs[i1] : default);
                Write(mesh, t * 3 + 2, positions[i2], hasNormals ? normals[i2] : face, i2 < uvs.Length ? uvs[i2] : default);
            }
        }
        Raylib.UploadMesh(&mesh, false);
        return mesh;
    }

    static int Index(ReadOnlySpan<int> indices, int at, int count) =>
        indices.Length > 0 ? Math.Clamp(indices[at], 0, count - 1) : at;

    static void Write(Mesh mesh, int v, Vector3 p, Vector3 n, Vector2 uv)
    {
        mesh.Vertices[v * 3] = p.X; mesh.Vertices[v * 3 + 1] = p.Y; mesh.Vertices[v * 3 + 2] = p.Z;
        mesh.Normals[v * 3] = n.X; mesh.Normals[v * 3 + 1] = n.Y; mesh.Normals[v * 3 + 2] = n.Z;
        mesh.TexCoords[v * 2] = uv.X; mesh.TexCoords[v * 2 + 1] = uv.Y;
    }
}
