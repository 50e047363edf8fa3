using System.Numerics;
using Kelvaro.Abilities;

namespace Ledgecat.Kit.Tests.Scenarios;

public sealed class GroundMovementScenarios
{
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 5.3f)]
    public void Three_seconds_forward_reaches_the_walk_or_run_speed(bool walkHeld, float expected)
    {
        var w = KitWorld.Playground();
        w.Step(10);
        w.Script = a => { a.move = new Vector2(0, 1); a.walk = walkHeld; }; // ahead of the camera: +z
        w.Seconds(3f);
        Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
        Vector3 v = w.Mover.Controller.velocity;
        Assert.InRange(new Vector2(v.X, v.Z).Length(), expected - 0.05f, expected + 0.05f);
        Assert.True(w.Position.Z > expected * 2f, $"z = {w.Position.Z}");
        Assert.InRange(w.Position.X, -0.01f, 0.01f);
    }
}
