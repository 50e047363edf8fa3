using System.Numerics;
using Kelvaro;
using Kelvaro.Abilities;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Content.Characters;

/// <summary>
/// Builds the player cat: capsule body, mover, animator, health, the abilities with their
/// priorities, and the scheduler last so it collects every ability in component order.
/// </summary>
public static class CatFactory
{
    /// <summary>Standing capsule height, m (the cat's model stands about 1.9 m tall).</summary>
    public const float CapsuleHeight = 2f;
    /// <summary>Capsule radius, m.</summary>
    public const float CapsuleRadius = 0.28f;
    /// <summary>Air the capsule keeps from what it touches, m.</summary>
    public const float SkinWidth = 0.02f;

    /// <summary>Priority of locomotion: the default ground ability.</summary>
    public const int LocomotionPriority = 0;
    /// <summary>Priority of strafe: above locomotion so the zoom input takes over.</summary>
    public const int StrafePriority = 1;
    /// <summary>Priority of air control: above the ground abilities so a jump or lost ground hands over.</summary>
    public const int AirControlPriority = 2;

    /// <summary>
    /// Creates the cat at <paramref name="position"/> facing <paramref name="yaw"/> degrees, awake and ready.
    /// </summary>
    public static GameObject Create(Vector3 position, float yaw = 0f, AnimatorController? controller = null)
    {
        var cat = new GameObject("Cat") { tag = "Player", layer = LayerMask.NameToLayer("Player") };
        cat.transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        using (new CreationBatch())
        {
            CharacterController body = cat.AddComponent<CharacterController>();
            body.height = CapsuleHeight;
            body.radius = CapsuleRadius;
            body.center = new Vector3(0f, CapsuleHeight * 0.5f, 0f);
            body.skinWidth = SkinWidth;
            body.stepOffset = 0.3f;
            body.slopeLimit = 45f;

            Animator animator = cat.AddComponent<Animator>();
            if (controller is null) cat.AddComponent<CatAppearance>();
            else animator.runtimeAnimatorController = controller;

            Mover mover = cat.AddComponent<Mover>();
            mover.GroundLayers = LayerMask.GetMask("Default", "Ground", "Climbable", "Ledge", "Obstacle", "Vault",
                "Wall Run", "Draggable", "Short Climb");

            cat.AddComponent<Health>();

            cat.AddComponent<Locomotion>().abilityPriority = LocomotionPriority;
            cat.AddComponent<Strafe>().abilityPriority = StrafePriority;
            cat.AddComponent<AirControlAbility>().abilityPriority = AirControlPriority;

            cat.AddComponent<AbilityScheduler>();
        }
        return cat;
    }
}
