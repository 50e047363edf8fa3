using System.Numerics;
using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Controller;

/// <summary>The follow camera swinging round the end of a wall: it eases in ahead of the wall instead of jumping.</summary>
public sealed class FollowCameraRigEasingTests : FreshEngine
{
    private const float Frame = 1f / 60f;

    // The arm swings from straight back (clear, past the wall's end at x = 0.5) to 40° round behind a wall at z = −2.
    private static (float BiggestStep, bool EverBehind) Swing(float whiskerAngle)
    {
        var target = new GameObject("CameraTarget");
        target.transform.position = new Vector3(0, 1, 0);
        var rig = new GameObject("Main Camera").AddComponent<FollowCameraRig>();
        rig.target = target.transform;
        rig.distance = 4f;
        rig.viewPitch = 0f;
        rig.verticalSmoothTime = 0f;
        rig.whiskerAngle = whiskerAngle;
        var wall = new GameObject("Wall");
        wall.transform.position = new Vector3(3.5f, 1, -2f);
        wall.AddComponent<BoxCollider>().size = new Vector3(6, 4, 0.2f);

        float biggest = 0f;
        bool behind = false;
        GameLoop.Step(Frame);
        float last = rig.CurrentDistance;
        for (int i = 1; i <= 60; i++)
        {
            target.transform.rotation = Quaternion.Euler(0, -40f * i / 60f, 0);
            GameLoop.Step(Frame);
            biggest = MathF.Max(biggest, last - rig.CurrentDistance);
            last = rig.CurrentDistance;
            Vector3 cam = rig.transform.position;
            behind |= cam.Z < -1.9f + 0.05f && cam.X > 0.5f;
        }
        return (biggest, behind);
    }

    [Fact]
    public void Swinging_round_the_end_of_a_wall_eases_the_camera_in_and_never_behind_it()
    {
        var (eased, behind) = Swing(whiskerAngle: 20f);
        Assert.False(behind, "the camera went behind the wall");
        Assert.True(eased < 0.35f, $"the camera jumped {eased:0.00} m in one frame");
        var (snapped, _) = Swing(whiskerAngle: 0f); // the straight probe alone: the cut is one jump
        Assert.True(snapped > 1f, $"without side probes the biggest jump was {snapped:0.00} m; the fixture no longer cuts the arm");
    }
}
