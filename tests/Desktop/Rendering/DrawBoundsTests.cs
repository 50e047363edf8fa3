/*
 * Checks the box arithmetic of DrawBounds: placing a box by a matrix, and measuring from a point
 * or sphere to it. The placed box is compared with one built from eight transformed corners, and
 * the distances are worked out by hand.
 */
using System.Numerics;
using Ledgecat.Desktop.Rendering;

namespace Ledgecat.Desktop.Tests.Rendering;

public class DrawBoundsTests
{
    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f)]
    [InlineData(4f, 0.5f, 2f, 0.6f, 0.3f)]
    [InlineData(-2f, 1f, 3f, 2.2f, -1f)]
    public void A_placed_box_holds_exactly_its_placed_corners(float sx, float sy, float sz, float yaw, float pitch)
    {
        var local = new DrawBounds(new Vector3(-0.5f, -1f, -0.25f), new Vector3(0.5f, 1.5f, 0.25f));
        Matrix4x4 m = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromYawPitchRoll(yaw, pitch, 0.1f) * Matrix4x4.CreateTranslation(3, -2, 7);
        Span<Vector3> corners = stackalloc Vector3[8];
        // Each bit of c picks one axis's end: c = 5 is binary 101, so Max.X, Min.Y, Max.Z. The
        // negative X scale in the last case swaps which end comes out smallest.
        for (int c = 0; c < 8; c++)
            corners[c] = Vector3.Transform(new Vector3((c & 1) != 0 ? local.Max.X : local.Min.X, (c & 2) != 0 ? local.Max.Y : local.Min.Y, (c & 4) != 0 ? local.Max.Z : local.Min.Z), m);
        DrawBounds expected = DrawBounds.Of(corners), got = local.Transform(m);
        Assert.True(Vector3.Distance(expected.Min, got.Min) < 1e-4f, $"{got.Min} vs {expected.Min}");
        Assert.True(Vector3.Distance(expected.Max, got.Max) < 1e-4f, $"{got.Max} vs {expected.Max}");
    }

    [Fact]
    public void Distances_measure_to_the_nearest_point_and_the_farthest_corner()
    {
        var b = new DrawBounds(Vector3.Zero, new Vector3(2, 2, 2));
        Assert.Equal(0f, b.DistanceSquared(Vector3.One));
        // Only X lies outside, 5 - 2 = 3, squared 9.
        Assert.Equal(9f, b.DistanceSquared(new Vector3(5, 1, 1)));
        Assert.Equal(4f * 4f + 3f * 3f + 3f * 3f, b.FarthestSquared(new Vector3(-2, -1, -1)));
        Assert.True(b.TouchesSphere(new Vector3(4, 1, 1), 2f));
        // At x = 4 the gap equals the radius of 2 and counts as touching; at 4.1 it is 2.1 and
        // does not.
        Assert.False(b.TouchesSphere(new Vector3(4.1f, 1, 1), 2f));
    }
}
