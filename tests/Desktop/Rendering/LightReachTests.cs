using System.Numerics;
using Ledgecat.Desktop.Rendering;

namespace Ledgecat.Desktop.Tests.Rendering;

public class LightReachTests
{
    static readonly DrawBounds s_floor = new(new Vector3(-5, -0.2f, -5), new Vector3(5, 0f, 5));

    [Fact]
    public void A_draw_gets_the_shadows_above_it_and_the_lamps_that_reach_it()
    {
        Vector4[] blobs =
        [
            new(1, 1, 1, 0.5f),     // just above the floor
            new(1, -3, 1, 0.5f),    // under it
            new(9, 1, 1, 0.5f),     // beside it, its spread (0.5 x 1.15 at 1 m down) falls short
            new(6.2f, 10, 1, 0.5f), // high up beside it: its spread at 10 m down, 1.25 m, reaches the edge
        ];
        Assert.Equal(0b1001, LightReach.Blobs(blobs, s_floor));
        Vector4[] lamps = [new(0, 6, 0, 8), new(0, 9, 0, 8), new(14, 0, 0, 8), new(0, 3, 0, 0)]; // above, too high, too far aside, dark
        Assert.Equal(0b0001, LightReach.Lamps(lamps, s_floor));
    }

    // The shader's own tests for a blob's darkening and a lamp's light: a pixel a light leaves out must get none.
    static bool BlobDarkens(Vector4 blob, Vector3 p)
    {
        float below = blob.Y - p.Y;
        if (!(below > -0.05f && below < 12f)) return false;
        float spread = blob.W * (1f + below * 0.15f);
        return Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(blob.X, blob.Z)) < spread;
    }

    [Fact]
    public void Lights_left_out_of_a_draw_change_none_of_its_pixels()
    {
        var rng = new Random(3);
        for (int i = 0; i < 400; i++)
        {
            var blob = new Vector4(rng.NextSingle() * 30 - 15, rng.NextSingle() * 20 - 6, rng.NextSingle() * 30 - 15, 0.2f + rng.NextSingle());
            var lamp = new Vector4(blob.X, blob.Y, blob.Z, 1f + rng.NextSingle() * 10f);
            bool blobIn = LightReach.Blobs([blob], s_floor) != 0, lampIn = LightReach.Lamps([lamp], s_floor) != 0;
            for (int k = 0; k < 300 && !(blobIn && lampIn); k++)
            {
                var p = Vector3.Lerp(s_floor.Min, s_floor.Max, 0f) + new Vector3(rng.NextSingle() * 10, rng.NextSingle() * 0.2f, rng.NextSingle() * 10);
                if (!blobIn) Assert.False(BlobDarkens(blob, p), $"blob {blob} darkens {p} but was left out");
                if (!lampIn) Assert.False(Vector3.Distance(new Vector3(lamp.X, lamp.Y, lamp.Z), p) < lamp.W, $"lamp {lamp} lights {p} but was left out");
            }
        }
    }
}
