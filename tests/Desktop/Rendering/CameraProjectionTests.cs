/*
 * Checks that the engine's camera and the renderer's view pose, built from the same position,
 * rotation and lens values, put a world point on the same pixel. The screen point is then turned
 * back into a direction, which has to lead to the point it came from.
 */
using System.Numerics;
using Ledgecat.Desktop.Rendering;
using Ledgecat.Engine;
using Ledgecat.Engine.Platform;

namespace Ledgecat.Desktop.Tests.Rendering;

public class CameraProjectionTests : FreshEngine
{
    [Fact]
    public void The_engine_camera_projects_where_the_renderer_draws()
    {
        Screen.SetSize(1280, 720);
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.SetPositionAndRotation(new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(0.7f, 0.2f, 0f));
        var cam = go.AddComponent<Camera>();
        var pose = new ViewPose(go.transform.position, go.transform.rotation, cam.fieldOfView, cam.nearClipPlane, cam.farClipPlane);
        // Off centre on both axes, because a point straight ahead lands on (640, 360) even when an
        // axis is mirrored.
        Vector3 target = go.transform.position + go.transform.forward * 6f + go.transform.right * 1.5f + go.transform.up * 0.5f;

        Vector3 s = cam.WorldToScreenPoint(target);
        Assert.True(pose.WorldToScreen(target, 1280, 720, out Vector2 drawn));
        Assert.Equal(drawn.X, s.X, 2);
        Assert.Equal(720f - drawn.Y, s.Y, 2);   // y up from the bottom
        Assert.True(s.X > 640f && s.Y > 360f);

        Vector3 dir = cam.ScreenPointToDirection(new Vector2(s.X, s.Y));
        Assert.True(Vector3.Dot(dir, Vector3.Normalize(target - go.transform.position)) > 0.99999f);
        // A point behind the camera is told apart by its negative depth.
        Assert.True(cam.WorldToScreenPoint(go.transform.position - go.transform.forward).Z < 0f);
    }
}
