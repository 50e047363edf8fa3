using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Game.Tests.Menus;

namespace Ledgecat.Game.Tests.Levels;

/// <summary>
/// The rooftops level loads headless with its route in place: the checkpoints in route order
/// before the hard sections, the finish beyond them leading to the climbing tower, and a street
/// below every roof that kills a cat falling into it.
/// </summary>
public sealed class RooftopsLayoutTests() : LevelLayout(Scene)
{
    const string Scene = "rooftops";
    // The route's roofs stand from x -4 to 4; the cat runs along +z.
    const float RouteHalfWidth = 4f;

    static readonly string[] s_checkpoints =
        ["Start Checkpoint", "Drop Checkpoint", "Wall Run Checkpoint", "Billboard Checkpoint", "Climb Checkpoint"];

    [Fact]
    public void The_level_checks_clean_and_holds_a_few_hundred_colliders()
    {
        // Checked as it loads.
        AssertColliderCountInRange();
    }

    [Fact]
    public void Checkpoints_come_in_route_order_from_the_start_and_the_finish_lies_beyond_them_towards_the_tower()
    {
        Assert.Equal("Start Checkpoint", LevelController.instance!.CurrentCheckPoint!.name);
        float[] z = s_checkpoints.Select(n => At(n).Z).ToArray();
        Assert.Equal(z.Order().ToArray(), z);
        Assert.True(At("Start Checkpoint").Z > At("Cat").Z, "the cat starts behind the start checkpoint, so it runs through it");

        var finish = MenuDevice.Find<LevelFinish>("Finish");
        Assert.Equal("climbing-tower", finish.nextLevel);
        Assert.True(At("Finish").Z > z[^1], $"the finish ({At("Finish").Z}) lies beyond the last checkpoint ({z[^1]})");
        foreach (var name in s_checkpoints.Append("Finish"))
            Assert.True(Physics.Raycast(At(name) + Vector3.UnitY, -Vector3.UnitY, 1.1f, LayerMask.GetMask("Ground", "Climbable")),
                $"\"{name}\" stands on a roof");
    }

    [Fact]
    public void A_cat_falling_off_any_roof_of_the_route_lands_in_a_volume_that_takes_all_its_health()
    {
        var kill = EngineObject.FindObjectsOfType<DamageTrigger>().Single(Kills);
        Bounds volume = kill.GetComponent<Collider>()!.bounds;
        float start = At("Cat").Z, end = At("Finish").Z;
        for (float z = start; z <= end; z += 2f)
            foreach (float x in new[] { -RouteHalfWidth - 1f, RouteHalfWidth + 1f })
            {
                var below = new Vector3(x, 2f, z);
                Assert.True(volume.Contains(below), $"nothing kills a fall into the street at {below}");
            }
        Assert.True(volume.max.Y < At("Cat").Y - 5f, "the kill volume lies in the street, well under the roofs");
    }
}
