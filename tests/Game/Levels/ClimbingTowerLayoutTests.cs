/*
 * Measures the loaded climbing tower through its colliders, without moving the cat. LevelLayout's
 * constructor loads the scene and steps it once before each test, so bounds and raycasts work on a
 * running level. The checks follow the route upwards from checkpoint to finish, then compare every
 * other collider with the kill volume below.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Game.Tests.Menus;

namespace Ledgecat.Game.Tests.Levels;

/// <summary>
/// The climbing tower as shipped: it loads headless, its collider count stays in the range a level
/// is built to, its checkpoints stand on the floors of the route, bottom to top, the finish leads
/// on to the warehouse, and a kill volume lies under everything.
/// </summary>
public sealed class ClimbingTowerLayoutTests() : LevelLayout(Scene)
{
    const string Scene = "climbing-tower";
    /// <summary>
    /// The order matters: the height check compares each entry with the one before it.
    /// </summary>
    static readonly string[] s_checkpoints =
        ["Start Checkpoint", "Gallery Checkpoint", "Balcony Checkpoint", "Clock Checkpoint", "Belfry Checkpoint", "Bell Checkpoint"];

    [Fact]
    public void The_level_loads_with_a_collider_count_in_range()
    {
        AssertColliderCountInRange();
    }

    [Fact]
    public void Every_checkpoint_stands_on_a_floor_of_the_route_and_each_is_higher_or_further_than_the_last()
    {
        float lastHeight = float.NegativeInfinity;
        foreach (string name in s_checkpoints)
        {
            var volume = MenuDevice.Find<BoxCollider>(name);
            Assert.Equal("Checkpoint", volume.gameObject.tag);
            Bounds b = volume.bounds;
            // Starts 0.5 m above the volume's foot and reaches 0.5 m below it; the hit must then
            // lie within 5 cm of the foot. Triggers are ignored so that a trigger volume cannot
            // pass for a floor.
            bool floor = Physics.Raycast(new Vector3(b.center.X, b.min.Y + 0.5f, b.center.Z), -Vector3.UnitY, out RaycastHit hit, 1f,
                LayerMask.GetMask("Ground", "Ledge", "Climbable"), QueryTriggerInteraction.Ignore);
            Assert.True(floor && MathF.Abs(hit.point.Y - b.min.Y) < 0.05f, $"{name} is not standing on a floor (its foot at {b.min.Y})");
            Assert.True(b.min.Y > lastHeight, $"{name} at {b.min.Y} m is not above the checkpoint before it ({lastHeight} m)");
            lastHeight = b.min.Y;
        }
        var finish = MenuDevice.Find<LevelFinish>("Finish");
        Assert.Equal("warehouse", finish.nextLevel);
        Assert.True(finish.GetComponent<Collider>()!.bounds.min.Y > lastHeight, "the finish is not above the last checkpoint");
    }

    [Fact]
    public void A_kill_volume_under_the_whole_level_takes_all_of_the_cats_health()
    {
        // Single also fails when the level holds a second active damage trigger, so adding a
        // hazard here means choosing the kill volume another way.
        var kill = EngineObject.FindObjectsOfType<DamageTrigger>().Single();
        Assert.True(Kills(kill), $"the kill volume takes {kill.DamagePoints} of {CatMaxHealth}");
        Bounds k = kill.GetComponent<Collider>()!.bounds;
        // Takes in inactive colliders too. Each must lie wholly above the volume's top and
        // strictly inside its x and z extent, so scenery added past the edge fails the test until
        // the volume grows.
        foreach (Collider c in Colliders().Where(c => c.gameObject != kill.gameObject))
        {
            Bounds b = c.bounds;
            Assert.True(b.min.Y > k.max.Y && b.min.X > k.min.X && b.max.X < k.max.X && b.min.Z > k.min.Z && b.max.Z < k.max.Z,
                $"{c.gameObject.name} ({b.min} … {b.max}) is not over the kill volume");
        }
    }
}
