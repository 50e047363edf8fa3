/*
 * Checks which boxes ViewFrustum.Sees keeps for one fixed camera pose. The first test places boxes
 * by hand on either side of each limit of the view, and the second compares Sees with
 * ViewPose.WorldToScreen on thousands of random boxes. The random test works in one direction
 * only: a box with a visible corner must be kept, while one without is skipped, since it may still
 * cross the view.
 */
using System.Numerics;
using Ledgecat.Desktop.Rendering;

namespace Ledgecat.Desktop.Tests.Rendering;

public class ViewFrustumTests
{
    /// <summary>
    /// The pose is turned and moved off the origin, so mixing up world and camera axes shows.
    /// </summary>
    static readonly ViewPose s_pose = new(new Vector3(2, 3, -4), Quaternion.CreateFromYawPitchRoll(0.7f, 0.25f, 0f), 60f, 0.1f, 100f);
    /// <summary>
    /// Must match the 1280 x 720 screen used for the corner projection, or the two answers would be
    /// about different views.
    /// </summary>
    const float Aspect = 16f / 9f;

    static DrawBounds Around(Vector3 p, float half) => new(p - new Vector3(half), p + new Vector3(half));

    [Theory]
    [InlineData(0f, 0f, 10f, 0.2f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, 0.2f, false)]   // behind the eye
    [InlineData(0f, 0f, 150f, 0.2f, false)]   // beyond the far plane
    [InlineData(0f, 0f, 0.02f, 0.01f, false)] // nearer than the near plane
    [InlineData(12f, 0f, 10f, 0.2f, false)]   // right of the view (its edge is at 10 x 1.03 = 10.3 m)
    [InlineData(-12f, 0f, 10f, 0.2f, false)]  // left of it
    [InlineData(0f, 7f, 10f, 0.2f, false)]    // above it (its edge is at 5.8 m)
    [InlineData(11f, 0f, 10f, 1f, true)]      // straddling the right edge
    [InlineData(0f, 0f, 0f, 50f, true)]       // a box round the eye
    public void Sees_what_lies_in_the_view_only(float right, float up, float ahead, float half, bool seen)
    {
        var f = new ViewFrustum(s_pose, Aspect);
        // Offsets are in camera axes but the box stays aligned to the world, so its reach along a
        // camera axis can be up to 1.73 times its half size.
        Vector3 at = s_pose.Position + s_pose.Right * right + s_pose.Up * up + s_pose.Forward * ahead;
        Assert.Equal(seen, f.Sees(Around(at, half)));
    }

    [Fact]
    public void Never_leaves_out_a_box_with_a_point_on_screen()
    {
        var f = new ViewFrustum(s_pose, Aspect);
        // The fixed seed gives the same boxes on each run, so a failure can be repeated.
        var rng = new Random(7);
        int onScreen = 0;
        for (int i = 0; i < 5000; i++)
        {
            Vector3 at = s_pose.Position + new Vector3(rng.NextSingle() * 60 - 30, rng.NextSingle() * 60 - 30, rng.NextSingle() * 60 - 30);
            var box = Around(at, 0.05f + rng.NextSingle());
            bool visible = false;
            for (int c = 0; c < 8 && !visible; c++)
            {
                // The three low bits of c choose max or min for X, Y and Z: c = 5 gives max X, min
                // Y, max Z.
                var corner = new Vector3((c & 1) != 0 ? box.Max.X : box.Min.X, (c & 2) != 0 ? box.Max.Y : box.Min.Y, (c & 4) != 0 ? box.Max.Z : box.Min.Z);
                float depth = Vector3.Dot(corner - s_pose.Position, s_pose.Forward);
                visible = depth > s_pose.Near && depth < s_pose.Far && s_pose.WorldToScreen(corner, 1280, 720, out Vector2 px)
                    && px.X is >= 0 and < 1280 && px.Y is >= 0 and < 720;
            }
            if (!visible) continue;
            onScreen++;
            Assert.True(f.Sees(box), $"box round {at} has a corner on screen but was left out");
        }
        // Without this floor the test would pass even if no box ever reached the assertion.
        Assert.True(onScreen > 200, $"too few boxes on screen to say anything ({onScreen})");
    }

    [Fact]
    public void An_empty_box_is_never_seen() => Assert.False(new ViewFrustum(s_pose, Aspect).Sees(DrawBounds.Empty));
}
