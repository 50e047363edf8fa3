/*
 * Checks the warehouse's route by measuring the loaded scene with collider bounds and raycasts,
 * without playing through it. LevelLayout loads the scene and steps it once before each test case,
 * and supplies the name lookups and the cat's full health. Many expectations are fixed world
 * positions and object names, so moving or renaming scenery means updating them here.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Game.Tests.Menus;

namespace Ledgecat.Game.Tests.Levels;

/// <summary>
/// The warehouse loads headless with the measurements its route relies on: checkpoints across the
/// aisle in route order, deadly volumes that kill and hazards that only hurt, and the heights the
/// crouch, crawl, push and climb stretches are built to.
/// </summary>
public sealed class WarehouseLayoutTests() : LevelLayout(Scene)
{
    const string Scene = "warehouse";
    /// <summary>
    /// The aisle runs from x -8 to 8.
    /// </summary>
    const float HallHalfWidth = 8f;
    [Fact]
    public void The_level_loads_with_its_controller_a_finish_to_the_menu_and_a_collider_count_in_range()
    {
        AssertColliderCountInRange();
        var controller = EngineObject.FindObjectOfType<LevelController>()!;
        Assert.Equal("Start Checkpoint", controller.CurrentCheckPoint!.name);
        Assert.All(controller.Path, marker => Assert.False(marker!.activeSelf, marker.name + " shows before the hint"));
        Assert.Equal("", MenuDevice.Find<LevelFinish>("Finish").nextLevel);
    }

    [Fact]
    public void Checkpoints_lie_in_route_order_across_the_whole_aisle_and_the_cat_starts_in_the_first()
    {
        string[] route = ["Start Checkpoint", "Conveyor Checkpoint", "Hazard Checkpoint", "Dock Checkpoint", "Mezzanine Checkpoint"];
        var cat = EngineObject.FindObjectOfType<LevelController>()!.player!.transform.position;
        // Tests a point half a metre above the cat's position, so the result does not hang on its
        // feet lying exactly on the volume's lower face.
        Assert.True(BoundsOf(route[0]).Contains(cat + new Vector3(0, 0.5f, 0)), $"the cat starts at {cat}, outside the start checkpoint");
        float lastZ = float.MinValue;
        // The start checkpoint is left out: it only has to contain the cat, and neither its width
        // nor its z is compared.
        foreach (string name in route[1..])
        {
            var b = BoundsOf(name);
            // A volume spanning the full width cannot be passed at the side, which would leave the
            // cat with an older checkpoint.
            Assert.True(b.min.X <= -HallHalfWidth && b.max.X >= HallHalfWidth, $"{name} spans x {b.min.X} … {b.max.X}, not the aisle");
            Assert.True(b.center.Z > lastZ, $"{name} at z {b.center.Z} comes before the checkpoint ahead of it");
            lastZ = b.center.Z;
        }
        Assert.True(BoundsOf("Finish").center.Z > lastZ, "the finish lies before the last checkpoint");
    }

    [Fact]
    public void Falls_kill_and_hazards_only_hurt()
    {
        int full = CatMaxHealth;
        Assert.True(Kills(MenuDevice.Find<DamageTrigger>("Pit Kill")), "the pit does not kill");
        Assert.True(Kills(MenuDevice.Find<DamageTrigger>("Fall Kill")), "a fall off the level does not kill");
        // The top of the fall volume must stay below the pit's bottom, so it only catches a cat
        // that has left the level.
        Assert.True(BoundsOf("Fall Kill").max.Y < BoundsOf("Pit Bottom").min.Y, "the fall volume reaches up into the level");
        var hazards = EngineObject.FindObjectsOfType<DamageTrigger>().Where(d => d.DamagePoints < full).ToList();
        Assert.True(hazards.Count >= 4, $"{hazards.Count} hazards that hurt without killing");
        // A hazard takes at least 1 and at most half of full health, rounded down: with 100 health
        // the limit is 50, so one touch leaves the cat alive.
        Assert.All(hazards, d => Assert.InRange(d.DamagePoints, 1, full / 2));
    }

    // Each low stretch measured straight up from the floor where the route goes under it.
    [Theory]
    [InlineData(0f, 29f, 1.2f)]     // conveyor: crouch
    [InlineData(0f, 36.75f, 0.6f)]  // rack: crawl
    [InlineData(0f, 89.2f, 0.6f)]     // vent on the mezzanine: crawl
    [InlineData(0f, 97f, 1.2f)]     // shipping conveyor: crouch
    public void The_roofs_over_the_route_are_at_the_crouch_and_crawl_heights(float x, float z, float roof)
    {
        // Looks down from y 20 for the Ground layer only, so roofs and racks on other layers do
        // not stop the ray before the floor.
        Assert.True(Physics.Raycast(new Vector3(x, 20f, z), -Vector3.UnitY, out var down, 40f, LayerMask.GetMask("Ground"), QueryTriggerInteraction.Ignore), $"no floor at x {x}, z {z}");
        // Lifts the start of the upward ray 2 cm off the floor. The height below is still taken
        // from the floor point itself, so the lift does not alter the result.
        Vector3 feet = down.point + new Vector3(0, 0.02f, 0);
        Assert.True(Physics.Raycast(feet, Vector3.UnitY, out var up, 3f, LayerMask.GetMask("Default", "Obstacle"), QueryTriggerInteraction.Ignore), $"nothing over the floor at x {x}, z {z}");
        // Allows 2 cm either way, so a crouch roof of 1.2 m may measure from 1.18 to 1.22 m.
        Assert.InRange(up.point.Y - down.point.Y, roof - 0.02f, roof + 0.02f);
    }

    [Fact]
    public void The_dock_is_out_of_a_jump_from_the_floor_but_the_crate_slides_against_it()
    {
        var lip = BoundsOf("Dock Lip");
        Assert.True(lip.max.Y >= 4f, $"the dock's lip tops out at {lip.max.Y} m, in reach of a running jump");
        var crate = MenuDevice.Object("Push Crate").transform.position;
        // The inverted mask hits everything except triggers, ignored objects and draggables, so
        // the first hit along +z is the fixed obstacle the crate would slide up to.
        Assert.True(Physics.Raycast(crate, Vector3.UnitZ, out var hit, 20f, ~LayerMask.GetMask("Trigger", "Ignore Raycast", "Draggable"), QueryTriggerInteraction.Ignore));
        Assert.Equal("Dock Lip", hit.collider!.gameObject.name);
        // Measured from the top of the mezzanine, not from the hall floor, because the climb
        // starts up there.
        float officeClimb = BoundsOf("Office Lip").max.Y - BoundsOf("Mezzanine").max.Y;
        Assert.InRange(officeClimb, 1.8f, 2.6f);
    }
}
