using System.Numerics;
using Kelvaro;
using Kelvaro.Components;
using Kelvaro.Controller;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Controller;

/// <summary>Death on the real playground: with the player's components on the cat, the level restarts itself.</summary>
public sealed class PlaygroundDeathTests
{
    /// <summary>Adds what the player side brings, as the template and the level carry it.</summary>
    private static KitWorld Playground()
    {
        KitWorld w = KitWorld.Playground();
        GameObject cat = w.Cat;
        if (cat.GetComponent<TPSPlayerController>() is null)
            cat.AddComponent<TPSPlayerController>().CameraTarget = GameObject.Find("Camera Target");
        if (cat.GetComponent<Ragdoll>() is null)
        {
            cat.AddComponent<RagdollParts>();
            cat.AddComponent<Ragdoll>();
        }
        if (EngineObject.FindObjectOfType<DeathRestart>() is null) new GameObject("Level").AddComponent<DeathRestart>();
        w.Step(10);
        return w;
    }

    [Fact]
    public void Walking_off_the_eight_metre_drop_kills_collapses_and_reloads_the_level()
    {
        KitWorld w = Playground();
        GameObject cat = w.Cat;
        var health = cat.GetComponent<Health>()!;
        w.PlaceAt("Drop 8 Edge");
        w.Step(2);
        var controller = cat.GetComponent<TPSPlayerController>()!;
        for (int i = 0; i < 240 && health.CurrentHP > 0; i++)
        {
            controller.OnMove(new Vector2(0, 1));
            w.Step();
        }
        Assert.Equal(0, health.CurrentHP);
        Assert.False(cat.GetComponent<AbilityScheduler>()!.enabled);
        Assert.True(cat.GetComponent<Ragdoll>()!.IsActive);

        w.Seconds(1.5f);
        Transform head = cat.GetComponent<Animator>()!.GetBoneTransform(HumanBodyBones.Head)!;
        Assert.InRange(head.position.Y, -0.05f, 0.8f); // lying on the ground below the drop

        w.Seconds(1.6f); // three seconds after the death
        Assert.False(EngineObject.Exists(cat));
        GameObject fresh = GameObject.FindWithTag("Player")!;
        Assert.Equal(100, fresh.GetComponent<Health>()!.CurrentHP);
    }
}
