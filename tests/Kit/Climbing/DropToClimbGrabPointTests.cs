/*
 * Walks a cat off the front of a small box whose Ledge holds one grab point, turned away from the
 * face by the given angle, and reads DropToClimb.EdgeHit once the drop starts. A point within the
 * limit supplies the hit's position and normal; past it, both come from the face.
 */
using System.Numerics;
using Kelvaro.Climbing;
using Ledgecat.Engine;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Climbing;

/// <summary>The drop's grab-point rule on a tiny edge: a grab point is used only when it faces out of the face.</summary>
public sealed class DropToClimbGrabPointTests
{
    private const float Top = 2.2f;
    private const float Face = 2f;

    [Theory]
    [InlineData(0f, true)]
    [InlineData(70f, true)]
    [InlineData(75f, false)]
    [InlineData(90f, false)]
    public void A_grab_point_turned_further_than_about_73_degrees_from_the_face_is_not_used(float turn, bool used)
    {
        var world = new KitWorld().WithFloor();
        var edge = KitWorld.Box("Edge", new Vector3(0, Top / 2, Face + 1.5f), new Vector3(4, Top, 3), layer: "Climbable");
        var point = new GameObject("Grab").transform;
        // With turn 0 the yaw of 180 degrees points the grab point along -z, straight out of the
        // face; 70 and 75 lie on either side of the limit.
        point.SetPositionAndRotation(new Vector3(0.3f, Top, Face), Quaternion.CreateFromAxisAngle(Vector3.UnitY, (180f + turn) * Mathf.Deg2Rad));
        edge.AddComponent<Ledge>().grabPoints.Add(point);
        world.SpawnCat(new Vector3(0, Top, Face + 1.5f), 180f);
        world.Step(10);
        var drop = world.Cat.GetComponent<DropToClimb>()!;

        world.Script = a => { a.move = KitWorld.StickToward(-Vector3.UnitZ); a.walk = true; };
        world.StepUntil("the drop to start at the edge", () => drop.IsAbilityRunning, 2f);

        if (used)
        {
            Assert.Equal(point.position, drop.EdgeHit.point);
            Assert.Equal(point.forward, drop.EdgeHit.normal);
        }
        else
        {
            Assert.Equal(Face, drop.EdgeHit.point.Z, 0.01f);
            Assert.Equal(-Vector3.UnitZ, drop.EdgeHit.normal);
        }
    }
}
