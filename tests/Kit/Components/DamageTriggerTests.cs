/*
 * Moves a small character in and out of a trigger box and reads its hit points to see when the
 * hazard strikes. The constructor builds the hazard, Walker makes a victim at the origin, outside
 * it, and Place teleports that victim and runs enough frames for physics to notice. One entry
 * costs 50 of 100 points.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Components;

public sealed class DamageTriggerTests : FreshEngine
{
    private const float Frame = 1f / 60f;
    private readonly DamageTrigger _hazard;

    public DamageTriggerTests()
    {
        var volume = new GameObject("Hazard");
        // With a size of 2 the box spans z 4 to 6 and y 0 to 2, so z 0 is clearly outside and z 5
        // is its middle.
        volume.transform.position = new Vector3(0, 1, 5);
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(2, 2, 2);
        box.isTrigger = true;
        _hazard = volume.AddComponent<DamageTrigger>();
    }

    private static GameObject Walker(string tag, bool canBeHurt)
    {
        var go = new GameObject("walker") { tag = tag };
        using (new CreationBatch())
        {
            var cc = go.AddComponent<CharacterController>();
            cc.height = 1f;
            cc.radius = 0.3f;
            cc.center = new Vector3(0, 0.5f, 0);
            if (canBeHurt) go.AddComponent<Health>();
        }
        // One frame lets Health run its Start, which fills the points; without it there would be
        // nothing to subtract from.
        GameLoop.Step(Frame);
        return go;
    }

    private static void Place(GameObject go, float z)
    {
        go.transform.position = new Vector3(0, 0.5f, z);
        for (int i = 0; i < 3; i++) GameLoop.Step(Frame); // at least one physics step
    }

    /// <summary>
    /// An empty ignore tag spares nobody. In the second row the tags match and the points stay at
    /// 100; in the third they differ and the hit counts.
    /// </summary>
    [Theory]
    [InlineData("", "Player", 50)]
    [InlineData("Player", "Player", 100)]
    [InlineData("Player", "Untagged", 50)]
    public void Entering_hurts_unless_the_tag_is_ignored(string ignoreTag, string tag, int hpLeft)
    {
        _hazard.ignoreTag = ignoreTag;
        GameObject cat = Walker(tag, canBeHurt: true);
        Place(cat, 0);
        Place(cat, 5);
        Assert.Equal(hpLeft, cat.GetComponent<Health>()!.CurrentHP);
    }

    [Fact]
    public void Staying_inside_hurts_once_and_entering_again_hurts_again()
    {
        GameObject cat = Walker("Player", canBeHurt: true);
        var health = cat.GetComponent<Health>()!;
        Place(cat, 5);
        // A full second inside must cost nothing beyond the first 50, so damage is tied to
        // entering and not to time.
        for (int i = 0; i < 60; i++) GameLoop.Step(Frame);
        Assert.Equal(50, health.CurrentHP);
        // Leaving first is what makes the next placement a new entry: 100 - 50 - 50 = 0.
        Place(cat, 0);
        Place(cat, 5);
        Assert.Equal(0, health.CurrentHP);
    }

    [Fact]
    public void A_disabled_hazard_or_an_object_without_hit_points_is_left_alone()
    {
        GameObject box = Walker("Untagged", canBeHurt: false);
        Place(box, 5); // nothing to hurt: no error
        GameObject cat = Walker("Player", canBeHurt: true);
        _hazard.enabled = false;
        Place(cat, 5);
        Assert.Equal(100, cat.GetComponent<Health>()!.CurrentHP);
    }
}
