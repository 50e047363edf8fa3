/*
 * Checks the built-in meshes for winding, normals and size. Closed shapes have to face away from
 * their centre, and flat ones along a given direction, with both judged by the cross product of
 * two triangle edges.
 */
using System.Numerics;
using Ledgecat.Desktop.Rendering;
using Ledgecat.Engine;

namespace Ledgecat.Desktop.Tests.Rendering;

public class PrimitiveGeometryTests
{
    // The renderer culls by winding, so a face turned inwards would vanish on screen.
    [Theory]
    [InlineData(PrimitiveKind.Cube, 1f, 1f)]
    [InlineData(PrimitiveKind.Sphere, 1f, 1f)]
    [InlineData(PrimitiveKind.Capsule, 1f, 2f)]
    [InlineData(PrimitiveKind.Cylinder, 1f, 2f)]
    [InlineData(PrimitiveKind.Cone, 1f, 1f)]
    public void Closed_shapes_face_outwards_and_have_the_engine_sizes(PrimitiveKind kind, float width, float height)
    {
        var g = PrimitiveGeometry.Of(kind);
        Vector3[] p = g.Positions, n = g.Normals;
        int[] idx = g.Indices;
        Assert.Equal(p.Length, n.Length);
        for (int t = 0; t < idx.Length; t += 3)
        {
            Vector3 a = p[idx[t]], b = p[idx[t + 1]], c = p[idx[t + 2]];
            // The cross product's direction follows the order of the indices, so swapping two of
            // them flips it; its length is twice the triangle's area.
            Vector3 face = Vector3.Cross(b - a, c - a);
            // A triangle squeezed to almost no area has no dependable direction to test.
            if (face.LengthSquared() < 1e-10f) continue; // pole slivers
            // The shapes are convex around the origin, so the vector from the origin to a face's
            // centroid points outwards. A hollow or off-centre shape could fail this with correct
            // winding.
            Vector3 centroid = (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{kind} triangle {t / 3} faces inwards");
            // Summing the three vertex normals lets smooth shapes pass, where a single normal
            // leans away from the flat face.
            Assert.True(Vector3.Dot(face, n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]]) > 0f, $"{kind} triangle {t / 3} disagrees with its normals");
        }
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 v in p) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        Assert.Equal(width, max.X - min.X, 2);
        Assert.Equal(height, max.Y - min.Y, 2);
        // Equal reach above and below zero puts the origin at mid-height.
        Assert.Equal(0f, (max.Y + min.Y) / 2f, 3);
    }

    [Theory]
    [InlineData(PrimitiveKind.Plane, 0f, 1f, 0f)]
    [InlineData(PrimitiveKind.Quad, 0f, 0f, -1f)]
    public void Flat_shapes_face_their_documented_way(PrimitiveKind kind, float x, float y, float z)
    {
        var g = PrimitiveGeometry.Of(kind);
        int[] idx = g.Indices;
        Vector3[] p = g.Positions;
        var expected = new Vector3(x, y, z);
        for (int t = 0; t < idx.Length; t += 3)
            Assert.True(Vector3.Dot(Vector3.Cross(p[idx[t + 1]] - p[idx[t]], p[idx[t + 2]] - p[idx[t]]), expected) > 0f);
    }
}
