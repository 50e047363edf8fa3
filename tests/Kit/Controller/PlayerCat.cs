/*
 * Builds a playable cat in code for tests that need its real body and abilities. Create makes the
 * camera, the cat and the camera target first, then adds most components in one creation batch, so
 * that they can be wired to each other before it closes. It returns only the cat and makes no
 * floor; a test that needs one calls Ground as well.
 */
using System.Numerics;
using Kelvaro;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Kelvaro.Controller;
using Ledgecat.Content.Cat;
using Ledgecat.Engine;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Controller;

/// <summary>The game's cat with its model, body, abilities, controller, health and ragdoll, as the template carries them.</summary>
internal static class PlayerCat
{
    public static GameObject Create(Vector3 position)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        var cat = new GameObject("Cat") { tag = "Player", layer = LayerMask.NameToLayer("Player") };
        cat.transform.position = position;
        var target = new GameObject("Camera Target");
        // The target becomes a child first, so the next line places it relative to the cat: with
        // the cat at (0, 0, 5) it stands at (0, 1.6, 5).
        target.transform.SetParent(cat.transform, false);
        target.transform.localPosition = new Vector3(0, 1.6f, 0);
        using (new CreationBatch())
        {
            CharacterController body = cat.AddComponent<CharacterController>();
            // Height 2 around a centre at 1 spans 0 to 2, which puts the cat's origin at its feet.
            body.height = 2f;
            body.radius = 0.28f;
            body.center = new Vector3(0, 1, 0);
            body.skinWidth = 0.02f;
            CatBuilder.BuildInto(cat, CatVariants.All[0]);
            cat.AddComponent<Mover>().GroundLayers = LayerMask.GetMask("Default", "Ground");
            cat.AddComponent<Health>();
            cat.AddComponent<Locomotion>().abilityPriority = 0;
            cat.AddComponent<AirControlAbility>().abilityPriority = 2;
            cat.AddComponent<AbilityScheduler>();
            cat.AddComponent<TPSPlayerController>().CameraTarget = target;
            cat.AddComponent<RagdollParts>();
            cat.AddComponent<Ragdoll>();
            target.AddComponent<CameraTargetFollow>();
            var rig = camera.AddComponent<FollowCameraRig>();
            rig.target = target.transform;
        }
        return cat;
    }

    public static GameObject Ground() => KitWorld.Ground(60);
}
