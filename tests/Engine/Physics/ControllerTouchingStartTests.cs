using System.Numerics;
using Ledgecat.Engine.Physics;
using static Ledgecat.Engine.Tests.Physics.PhysicsScene;

namespace Ledgecat.Engine.Tests.Physics;

/// <summary>A capsule set down exactly on a face (a teleport onto a ray's hit point) still collides with it.</summary>
public class ControllerTouchingStartTests
{
    public ControllerTouchingStartTests() => Fresh();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.001f)]
    public void A_fast_fall_from_resting_exactly_on_the_floor_stays_on_it(float above)
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        var cc = Character(Vector3.Zero).Controller;
        GameLoop.Run(1);
        cc.enabled = false;
        cc.transform.position = new Vector3(0, above, 0);
        cc.enabled = true;
        CollisionFlags flags = cc.Move(new Vector3(0, -0.31f, 0.09f));
        Assert.InRange(cc.transform.position.Y, 0f, 0.03f);
        Assert.True((flags & CollisionFlags.Below) != 0, $"no floor contact: {flags}");
    }
}
