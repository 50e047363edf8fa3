/*
 * Checks how the follow camera places itself behind a target and reacts to walls. The constructor
 * builds a target and a rig with a simplified arm, so expected positions follow from plain
 * geometry; tests move the target or add a wall, run frames and read the rig. The default-view
 * test makes a second rig to see the untouched settings, and the height test turns vertical
 * smoothing back on.
 */
using System.Numerics;
using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Controller;

public sealed class FollowCameraRigTests : FreshEngine
{
    private const float Frame = 1f / 60f;
    private readonly GameObject _target;
    private readonly FollowCameraRig _rig;

    public FollowCameraRigTests()
    {
        _target = new GameObject("CameraTarget");
        _target.transform.position = new Vector3(0, 1, 0);
        var camera = new GameObject("Main Camera");
        _rig = camera.AddComponent<FollowCameraRig>();
        _rig.target = _target.transform;
        // The probe tests below use a plain arm: level view, rigid follow, 4 m.
        _rig.shoulderOffset = Vector3.Zero;
        _rig.distance = 4f;
        _rig.viewPitch = 0f;
        _rig.verticalSmoothTime = 0f;
    }

    private static GameObject Wall(Vector3 at)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = at;
        // The wall reaches 3 m to each side, 2 m up and down, and 0.1 m towards the target from
        // its centre.
        wall.AddComponent<BoxCollider>().size = new Vector3(6, 4, 0.2f);
        return wall;
    }

    [Fact]
    public void With_nothing_behind_it_sits_at_full_distance_looking_along_the_orbit()
    {
        _target.transform.rotation = Quaternion.Euler(20, 90, 0);
        GameLoop.Step(Frame);
        // The camera should be 4 m along the target's own backward axis, so both pitch and yaw
        // count.
        Vector3 back = Vector3.Transform(-Vector3.UnitZ, _target.transform.rotation);
        Assert.True(Vector3.Distance(_target.transform.position + back * 4f, _rig.transform.position) < 1e-3f);
        Assert.Equal(_target.transform.rotation, _rig.transform.rotation);
    }

    [Fact]
    public void A_wall_behind_pulls_it_in_at_once_and_it_eases_back_out_when_clear()
    {
        GameObject wall = Wall(new Vector3(0, 1, -2f)); // face at z = −1.9
        GameLoop.Step(Frame);
        // One frame must be enough to bring the camera in front of the wall's face, with the
        // probe's radius to spare.
        Assert.True(_rig.transform.position.Z > -1.9f + _rig.probeRadius - 1e-3f, $"camera at {_rig.transform.position.Z}");

        EngineObject.Destroy(wall);
        GameLoop.Step(Frame);
        float afterOne = _rig.CurrentDistance;
        // Still short of 4 m one frame after the wall is gone: pulling in is instant, going out is
        // gradual.
        Assert.True(afterOne < 4f);
        for (int i = 0; i < 120; i++) GameLoop.Step(Frame);
        Assert.Equal(4f, _rig.CurrentDistance, 3);
    }

    [Fact]
    public void Swinging_the_orbit_into_a_wall_never_puts_the_camera_behind_it()
    {
        Wall(new Vector3(0, 1, -1.5f));
        for (int step = 0; step <= 36; step++)
        {
            _target.transform.rotation = Quaternion.Euler(0, step * 10f, 0);
            GameLoop.Step(Frame);
            Vector3 cam = _rig.transform.position;
            // With the wall centred at z = -1.5 and y = 1, its near face is at -1.4 and its top at
            // 3. Past the face but beside or above the wall is allowed.
            bool behindWall = cam.Z < -1.4f && MathF.Abs(cam.X) < 3f && cam.Y < 3f;
            Assert.False(behindWall, $"camera at {cam} for yaw {step * 10}");
        }
    }

    [Fact]
    public void Triggers_do_not_block_the_view()
    {
        // The same wall pulls the camera in when it is solid, so the full 4 m here comes from the
        // trigger flag alone.
        Wall(new Vector3(0, 1, -2f)).GetComponent<BoxCollider>()!.isTrigger = true;
        GameLoop.Step(Frame);
        Assert.Equal(4f, _rig.CurrentDistance, 3);
    }

    [Fact]
    public void By_default_it_looks_down_at_the_target_from_a_little_above_and_behind()
    {
        var rig = new GameObject("Default Camera").AddComponent<FollowCameraRig>();
        rig.target = _target.transform;
        // The target is turned but not tilted, so any downward look comes from the rig's own
        // defaults.
        _target.transform.rotation = Quaternion.Euler(0, 30, 0);
        GameLoop.Step(Frame);
        Vector3 toTarget = _target.transform.position - rig.transform.position;
        Vector3 forward = rig.transform.forward;
        Assert.InRange(rig.transform.position.Y - _target.transform.position.Y, 0.8f, 1.5f);
        Assert.InRange(toTarget.Length(), 5f, 6f);
        // A dot product of 0.999 allows about 2.6° between the view direction and the target.
        Assert.True(Vector3.Dot(Vector3.Normalize(toTarget), forward) > 0.999f, "the target is off the view's centre");
        Assert.InRange(MathF.Asin(-forward.Y) * 180f / MathF.PI, 8f, 16f);
        Assert.Equal(30f, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void It_follows_height_with_a_bounded_lag_and_catches_up()
    {
        _rig.verticalSmoothTime = 0.2f;
        _rig.maxVerticalLag = 0.75f;
        GameLoop.Step(Frame);
        // The camera's resting height relative to the target; lag is measured against it, so a
        // constant offset does not count.
        float rest = _rig.transform.position.Y - _target.transform.position.Y;
        float worst = 0f;
        for (int i = 0; i < 24; i++) // a 1.2 m jump's rise at 6 m/s, slowing under gravity
        {
            float t = (i + 1) * Frame;
            // The rise peaks at t = 0.4 s, the 24th frame, at 6 × 0.4 - 7.5 × 0.16 = 1.2 m.
            _target.transform.position = new Vector3(0, 1 + 6f * t - 7.5f * t * t, 0);
            GameLoop.Step(Frame);
            worst = MathF.Max(worst, _target.transform.position.Y + rest - _rig.transform.position.Y);
        }
        // The lower bound proves that smoothing is at work; the upper one is maxVerticalLag plus
        // rounding.
        Assert.InRange(worst, 0.2f, 0.75f + 1e-4f); // the cat visibly rises in the frame, never far
        // The target now stays at the top of its rise, which gives the camera 1.5 s to close the
        // gap.
        for (int i = 0; i < 90; i++) GameLoop.Step(Frame);
        Assert.Equal(_target.transform.position.Y + rest, _rig.transform.position.Y, 2);
    }
}
