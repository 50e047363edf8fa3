/*
 * Pins down the camera's axis conventions in ViewPose, which projection and movement must share.
 * With no rotation the camera looks along +z with +x to its right, and positive yaw turns it
 * towards +x. WorldToScreen gives pixels with y growing downwards and returns false for a point
 * behind the eye.
 */
using System.Numerics;
using Ledgecat.Desktop.Rendering;

namespace Ledgecat.Desktop.Tests.Rendering;

public class ViewPoseTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void A_point_to_the_cameras_right_projects_right_of_centre_whatever_the_yaw(float yawDegrees)
    {
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var pose = new ViewPose(new Vector3(1, 2, 3), rot, 60f, 0.1f, 100f);
        // The point is 5 m ahead and 1 m to the right, so it must land beyond 640, half the width;
        // the one above must land under 360 because y grows downwards.
        Assert.True(pose.WorldToScreen(pose.Position + pose.Forward * 5f + pose.Right, 1280, 720, out Vector2 right));
        Assert.True(pose.WorldToScreen(pose.Position + pose.Forward * 5f + pose.Up, 1280, 720, out Vector2 up));
        Assert.True(right.X > 640f);
        Assert.True(up.Y < 360f);
        Assert.False(pose.WorldToScreen(pose.Position - pose.Forward, 1280, 720, out _));
    }

    [Fact]
    public void Yaw_turns_forward_towards_right_as_the_game_measures_it()
    {
        var pose = new ViewPose(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), 60f, 0.1f, 100f);
        Assert.Equal(1f, pose.Forward.X, 4);           // +90° of yaw looks along +x
        Assert.Equal(-1f, pose.Right.Z, 4);            // and right is then −z = cross(up, forward)
        Assert.Equal(Vector3.Cross(Vector3.UnitY, pose.Forward).Z, pose.Right.Z, 4);
    }
}
