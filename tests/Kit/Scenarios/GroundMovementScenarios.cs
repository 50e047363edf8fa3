using System.Numerics;
using Kelvaro.Abilities;

namespace Ledgecat.Kit.Tests.Scenarios;

public sealed class GroundMovementScenarios
{
    // The rigid body loses speed to ground friction between frames, which the eased speed makes up
    // only in part: its walk settles about 0.26 m/s short, its run about 0.25 m/s.
    [Theory]
    [InlineData(KitWorld.ControllerCat, true, 2f, 0.05f)]
    [InlineData(KitWorld.ControllerCat, false, 5.3f, 0.05f)]
    [InlineData(KitWorld.RigidCat, true, 2f, 0.3f)]
    [InlineData(KitWorld.RigidCat, false, 5.3f, 0.3f)]
    public void Three_seconds_forward_reaches_the_walk_or_run_speed(string body, bool walkHeld, float expected, float within)
    {
        var w = KitWorld.Playground(body);
        w.Step(10);
        w.Script = a => { a.move = new Vector2(0, 1); a.walk = walkHeld; }; // ahead of the camera: +z
        w.Seconds(3f);
        Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
        Vector3 v = w.BodyVelocity;
        Assert.InRange(new Vector2(v.X, v.Z).Length(), expected - within, expected + 0.05f);
        Assert.True(w.Position.Z > expected * 2f, $"z = {w.Position.Z}");
        Assert.InRange(w.Position.X, -0.01f, 0.01f);
    }
}
