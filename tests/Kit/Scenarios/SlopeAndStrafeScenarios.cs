/*
 * Checks sliding on a tilted box built in an otherwise bare world, and strafing in the playground
 * level. Both tests let the cat settle, record a starting position, run for a fixed time and judge
 * the displacement.
 */
using System.Numerics;
using Kelvaro.Abilities;
using Ledgecat.Engine;

namespace Ledgecat.Kit.Tests.Scenarios;

public sealed class SlopeAndStrafeScenarios
{
    [Theory]
    [InlineData(KitWorld.ControllerCat, 50f, false)]
    [InlineData(KitWorld.ControllerCat, 65f, true)]
    [InlineData(KitWorld.RigidCat, 65f, true)]
    public void A_steep_slope_slides_the_cat_off_while_a_50_degree_slope_holds(string body, float degrees, bool slides)
    {
        var w = new KitWorld().WithFloor();
        Quaternion tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Mathf.Deg2Rad);
        // Tilting about X leans the up vector towards +Z; at 65 degrees the normal is about (0,
        // 0.42, 0.91). Half the box's 0.5 m thickness along it gives a point on the upper face.
        Vector3 normal = Vector3.Transform(Vector3.UnitY, tilt);
        Vector3 centre = new(0, 5, 0);
        KitWorld.Box("Slope", centre, new Vector3(4, 0.5f, 12), tilt);
        Vector3 top = centre + normal * 0.25f;
        // The 0.6 m is vertical; measured square to a 65 degree face it leaves only about 0.25 m
        // of clearance.
        w.SpawnCat(top + new Vector3(0, 0.6f, 0), template: body);
        w.Seconds(0.5f);
        Vector3 settled = w.Position;
        w.Seconds(1.5f);
        float moved = Vector3.Distance(settled, w.Position);
        if (slides)
        {
            Assert.True(w.Position.Y < settled.Y - 1f, $"from {settled} to {w.Position}");
        }
        else
        {
            Assert.True(moved < 0.05f, $"moved {moved} m from {settled}");
            Assert.True(w.Body.IsGrounded());
            Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
        }
    }

    [Fact]
    public void Strafing_keeps_facing_the_camera_while_moving_sideways()
    {
        var w = KitWorld.Playground();
        w.Cat.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -60f * Mathf.Deg2Rad);
        w.Step(5);
        float cameraYaw = Ledgecat.Engine.Camera.main!.transform.eulerAngles.Y;
        w.Script = a => { a.zoom = true; a.move = new Vector2(1, 0); };
        w.Step(3);
        Assert.IsType<Strafe>(w.Scheduler.CurrentAbility);
        Vector3 start = w.Position;
        w.Seconds(2f);
        Assert.IsType<Strafe>(w.Scheduler.CurrentAbility);
        // DeltaAngle compares across the 0/360 wrap: 359.8 and 0.1 differ by 0.3 degrees.
        Assert.InRange(Mathf.DeltaAngle(w.Cat.transform.eulerAngles.Y, cameraYaw), -0.5f, 0.5f);
        Vector3 cameraRight = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, cameraYaw * Mathf.Deg2Rad));
        Vector3 travelled = w.Position - start;
        travelled.Y = 0f;
        // A dot product above 0.99 allows about 8 degrees off the camera's right; height was
        // zeroed so that only ground travel counts.
        Assert.True(Vector3.Dot(Vector3.Normalize(travelled), cameraRight) > 0.99f, $"travelled {travelled}");
        // Dividing by the 2 seconds gives an average speed, so the lower bound leaves room for
        // getting up to speed.
        Assert.InRange(travelled.Length() / 2f, 1.6f, 2.05f);

        w.Script = a => { a.zoom = false; a.move = Vector2.Zero; };
        w.Step(2);
        Assert.IsType<Locomotion>(w.Scheduler.CurrentAbility);
    }
}
