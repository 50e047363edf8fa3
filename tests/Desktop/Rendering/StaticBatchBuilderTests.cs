/*
 * Checks how StaticBatchBuilder merges placed geometry into chunks: what shares a chunk, when a
 * surface is split, and what the vertices, indices, colours and bounds then hold. Each test feeds
 * a new builder through AddCube, which adds the same cube mesh under a given world matrix, colour
 * and surface key, and then reads Chunks. A cube brings 24 vertices and 36 indices, and the counts
 * and offsets in the tests rest on those two numbers.
 */
using System.Numerics;
using Ledgecat.Desktop.Rendering;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Tests.Rendering;

public class StaticBatchBuilderTests
{
    /// <summary>
    /// Cubes added without a key share this surface; a with expression that changes one member
    /// gives a second surface.
    /// </summary>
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
        // This cube pushes the next one to vertices 24 to 47 and indices 36 to 71, so indices
        // merged without an offset of 24 would fail in the loop. The differing colours do not
        // split the chunk, as colour is held per vertex and not in the key.
        AddCube(b, Matrix4x4.CreateTranslation(-10, 0, 0), Vector4.One);
        AddCube(b, world, new Vector4(1f, 0f, 0f, 1f));
        var c = Assert.Single(b.Chunks);
        Assert.Equal(48, c.Positions.Count);
        for (int t = 36; t < c.Indices.Count; t += 3)
        {
            Vector3 p0 = c.Positions[c.Indices[t]], p1 = c.Positions[c.Indices[t + 1]], p2 = c.Positions[c.Indices[t + 2]];
            // The winding gives the cross product its sign, so a positive dot product with the
            // direction from the cube's centre to the triangle means the front faces out.
            Vector3 face = Vector3.Cross(p1 - p0, p2 - p0);
            Assert.True(Vector3.Dot(face, (p0 + p1 + p2) / 3f - centre) > 0f, $"triangle {t / 3} faces inwards");
            Assert.True(Vector3.Dot(face, c.Normals[c.Indices[t]]) > 0f, $"triangle {t / 3} disagrees with its normal");
        }
        Assert.Equal(StaticBatchBuilder.Pack(new Vector4(1f, 0f, 0f, 1f)), c.Colors[30]);
        // Red is the lowest byte and alpha the highest; vertex 30 belongs to the second cube.
        Assert.Equal(0xFF0000FFu, c.Colors[30]);
    }

    [Fact]
    public void Different_surfaces_and_full_chunks_split_into_separate_meshes()
    {
        var b = new StaticBatchBuilder();
        for (int i = 0; i < 2800; i++) AddCube(b, Matrix4x4.CreateTranslation(i * 0.002f, 0, 0), Vector4.One); // 67,200 vertices in 5.6 m
        AddCube(b, Matrix4x4.Identity, Vector4.One, s_plain with { Unlit = true });
        // Two chunks hold the plain cubes, which overflow one chunk's MaxVertices, and the third
        // holds the unlit cube.
        Assert.Equal(3, b.Chunks.Count);
        Assert.All(b.Chunks, c => Assert.True(c.Positions.Count <= StaticBatchBuilder.MaxVertices));
        Assert.All(b.Chunks, c => Assert.All(c.Indices, i => Assert.InRange(i, 0, c.Positions.Count - 1)));
    }

    [Fact]
    public void A_surface_spread_over_the_level_splits_into_neighbourhoods_each_with_its_box()
    {
        var b = new StaticBatchBuilder();
        // 400 boxes of one surface in a 200 m row: 9,600 vertices, several neighbourhoods' worth
        for (int i = 0; i < 400; i++) AddCube(b, Matrix4x4.CreateTranslation(i * 0.5f, 0.5f, 1), Vector4.One);
        const int Total = 400 * 24;
        Assert.InRange(b.Chunks.Count, Total / StaticBatchBuilder.TargetVertices, 2 * Total / StaticBatchBuilder.TargetVertices + 1);
        Assert.All(b.Chunks, c => Assert.True(c.Positions.Count <= StaticBatchBuilder.TargetVertices, $"a neighbourhood of {c.Positions.Count} vertices"));
        Assert.Equal(400 * 24, b.Chunks.Sum(c => c.Positions.Count));
        var spans = b.Chunks.Select(c => (c.Bounds.Min.X, c.Bounds.Max.X)).OrderBy(s => s.Item1).ToArray();
        for (int i = 0; i < spans.Length; i++)
        {
            Assert.True(spans[i].Item2 - spans[i].Item1 < 80f, $"neighbourhood {i} spans {spans[i]}");
            // Boxes are 1 m wide but only 0.5 m apart, so the last box of one neighbourhood and
            // the first of the next overlap by 0.5 m even when the split is clean.
            if (i > 0) Assert.True(spans[i].Item1 >= spans[i - 1].Item2 - 0.5f, $"neighbourhoods {i - 1} and {i} overlap: {spans[i - 1]} {spans[i]}");
        }
        Assert.All(b.Chunks, c => Assert.All(c.Positions, p => Assert.True(p.X >= c.Bounds.Min.X && p.X <= c.Bounds.Max.X)));
    }

    [Fact]
    public void A_small_surface_stays_one_mesh_however_far_its_pieces_lie()
    {
        var b = new StaticBatchBuilder();
        AddCube(b, Matrix4x4.CreateTranslation(0, 0, 0), Vector4.One);
        AddCube(b, Matrix4x4.CreateTranslation(300, 0, 0), Vector4.One);
        var c = Assert.Single(b.Chunks);
        Assert.Equal(new Vector3(-0.5f), c.Bounds.Min);
        Assert.Equal(new Vector3(300.5f, 0.5f, 0.5f), c.Bounds.Max);
    }
}
