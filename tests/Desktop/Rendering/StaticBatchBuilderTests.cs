using System.Numerics;
using Ledgecat.Desktop.Rendering;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Tests.Rendering;

public class StaticBatchBuilderTests
{
    static readonly SurfaceKey s_plain = new(0, 0, 0, Vector2.Zero, Vector2.One, 0.1f, false, 0.2f);

    static void AddCube(StaticBatchBuilder b, Matrix4x4 world, Vector4 color, SurfaceKey? key = null)
    {
        var g = PrimitiveGeometry.Of(PrimitiveKind.Cube);
        b.Add(key ?? s_plain, g.Positions, g.Normals, g.Uvs, g.Indices, world, color);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(4f, 0.5f, 2f)]
    [InlineData(-1f, 1f, 1f)] // mirrored: winding swapped back
    public void Merged_boxes_keep_their_world_place_and_face_outwards(float sx, float sy, float sz)
    {
        var b = new StaticBatchBuilder();
        Vector3 centre = new(3f, 1f, -2f);
        Matrix4x4 world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromYawPitchRoll(0.5f, 0.2f, 0f) * Matrix4x4.CreateTranslation(centre);
        AddCube(b, Matrix4x4.CreateTranslation(10, 0, -10), Vector4.One); // the same cell of the level

        AddCube(b, world, new Vector4(1f, 0f, 0f, 1f));
        var c = Assert.Single(b.Chunks);
        Assert.Equal(48, c.Positions.Count);
        for (int t = 36; t < c.Indices.Count; t += 3)
        {
            Vector3 p0 = c.Positions[c.Indices[t]], p1 = c.Positions[c.Indices[t + 1]], p2 = c.Positions[c.Indices[t + 2]];
            Vector3 face = Vector3.Cross(p1 - p0, p2 - p0);
            Assert.True(Vector3.Dot(face, (p0 + p1 + p2) / 3f - centre) > 0f, $"triangle {t / 3} faces inwards");
            Assert.True(Vector3.Dot(face, c.Normals[c.Indices[t]]) > 0f, $"triangle {t / 3} disagrees with its normal");
        }
        Assert.Equal(StaticBatchBuilder.Pack(new Vector4(1f, 0f, 0f, 1f)), c.Colors[30]);
        Assert.Equal(0xFF0000FFu, c.Colors[30]);
    }

    [Fact]
    public void Different_surfaces_and_full_chunks_split_into_separate_meshes()
    {
        var b = new StaticBatchBuilder();
        for (int i = 0; i < 2800; i++) AddCube(b, Matrix4x4.CreateTranslation(i * 0.005f, 0, 0), Vector4.One); // 67,200 vertices in one cell
        AddCube(b, Matrix4x4.Identity, Vector4.One, s_plain with { Unlit = true });
        Assert.Equal(3, b.Chunks.Count);
        Assert.All(b.Chunks, c => Assert.True(c.Positions.Count <= StaticBatchBuilder.MaxVertices));
        Assert.All(b.Chunks, c => Assert.All(c.Indices, i => Assert.InRange(i, 0, c.Positions.Count - 1)));
    }

    [Fact]
    public void Far_apart_meshes_of_one_surface_merge_by_cell_each_with_its_box()
    {
        var b = new StaticBatchBuilder();
        AddCube(b, Matrix4x4.CreateTranslation(1, 0.5f, 1), Vector4.One);
        AddCube(b, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(4, 1, 3), Vector4.One);
        AddCube(b, Matrix4x4.CreateTranslation(40, 0.5f, 1), Vector4.One);
        Assert.Equal(2, b.Chunks.Count);
        var near = b.Chunks.Single(c => c.Positions.Count == 48);
        Assert.Equal(new Vector3(0.5f, 0f, 0.5f), near.Bounds.Min);
        Assert.Equal(new Vector3(5f, 2f, 4f), near.Bounds.Max);
        var far = b.Chunks.Single(c => c.Positions.Count == 24);
        Assert.Equal(new Vector3(39.5f, 0f, 0.5f), far.Bounds.Min);
        Assert.NotEqual(near.Cell, far.Cell);
    }
}
