using System.Numerics;
using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Controller;

public sealed class FollowCameraRigTests
{
    private const float Frame = 1f / 60f;
    private readonly GameObject _target;
    private readonly FollowCameraRig _rig;

    public FollowCameraRigTests()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        GameLoop.RethrowExceptions = true;
        _target = new GameObject("CameraTarget");
        _target.transform.position = new Vector3(0, 1, 0);
        var camera = new GameObject("Main Camera");
        _rig = camera.AddComponent<FollowCameraRig>();
        _rig.target = _target.transform;
        _rig.shoulderOffset = Vector3.Zero;
    }

    private static GameObject Wall(Vector3 at)
    {
        var wall = new GameObject("Wall");
        wall.transform.position = at;
        wall.AddComponent<BoxCollider>().size = new Vector3(6, 4, 0.2f);
        return wall;
    }

    [Fact]
    public void With_nothing_behind_it_sits_at_full_distance_looking_along_the_orbit()
    {
        _target.transform.rotation = Quaternion.Euler(20, 90, 0);
        GameLoop.Step(Frame);
        Vector3 back = Vector3.Transform(-Vector3.UnitZ, _target.transform.rotation);
        Assert.True(Vector3.Distance(_target.transform.position + back * 4f, _rig.transform.position) < 1e-3f);
        Assert.Equal(_target.transform.rotation, _rig.transform.rotation);
    }

    [Fact]
    public void A_wall_behind_pulls_it_in_at_once_and_it_eases_back_out_when_clear()
    {
        GameObject wall = Wall(new Vector3(0, 1, -2f)); // face at z = −1.9
        GameLoop.Step(Frame);
        Assert.True(_rig.transform.position.Z > -1.9f + _rig.probeRadius - 1e-3f, $"camera at {_rig.transform.position.Z}");

        EngineObject.Destroy(wall);
        GameLoop.Step(Frame);
        float afterOne = _rig.CurrentDistance;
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
            bool behindWall = cam.Z < -1.4f && MathF.Abs(cam.X) < 3f && cam.Y < 3f;
            Assert.False(behindWall, $"camera at {cam} for yaw {step * 10}");
        }
    }

    [Fact]
    public void Triggers_do_not_block_the_view()
    {
        Wall(new Vector3(0, 1, -2f)).GetComponent<BoxCollider>()!.isTrigger = true;
        GameLoop.Step(Frame);
        Assert.Equal(4f, _rig.CurrentDistance, 3);
    }
}
