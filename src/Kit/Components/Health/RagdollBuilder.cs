using System.Numerics;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;

namespace Kelvaro.Components;

/// <summary>
/// Fits ragdoll parts to a skeleton: on each of the <see cref="Ragdoll.RagdollBones"/> a rigid
/// body, a collider sized from the bone's length and a ball-and-socket joint to the nearest
/// ragdoll ancestor. Parts start kinematic with their colliders off, on the "Ragdoll" layer,
/// which does not collide with itself (the joints keep the limbs apart).
/// </summary>
public static class RagdollBuilder
{
    /// <summary>Physics layer of the ragdoll parts.</summary>
    public const string LayerName = "Ragdoll";

    /// <summary>The character's animator: on <paramref name="character"/>'s object or below it, or null.</summary>
    public static Animator? FindAnimator(Component character) =>
        character.GetComponent<Animator>() ?? character.GetComponentInChildren<Animator>(true);

    /// <summary>Whether <paramref name="animator"/> exists and maps a skeleton parts can be fitted to (one with hips).</summary>
    public static bool HasSkeleton(Animator? animator) =>
        EngineObject.Exists(animator) && animator!.GetBoneTransform(HumanBodyBones.Hips) is not null;

    /// <summary>Adds the parts to every ragdoll bone that has none yet; returns how many bones got parts.</summary>
    /// <param name="animator">The character's animator (its skeleton is read through the bone map).</param>
    /// <param name="totalMass">Mass of the whole body, kg, shared out by bone size.</param>
    public static int Build(Animator animator, float totalMass = 30f)
    {
        ArgumentNullException.ThrowIfNull(animator);
        int layer = LayerMask.NameToLayer(LayerName);
        if (layer >= 0) Physics.IgnoreLayerCollision(layer, layer);

        var bones = new Transform?[Ragdoll.RagdollBones.Count];
        for (int i = 0; i < bones.Length; i++) bones[i] = animator.GetBoneTransform(Ragdoll.RagdollBones[i]);

        var sizes = new (Vector3 segment, float radius)[bones.Length];
        float volume = 0f;
        for (int i = 0; i < bones.Length; i++)
        {
            if (bones[i] is null) continue;
            sizes[i] = Size(animator, i, bones);
            volume += Volume(sizes[i].segment.Length(), sizes[i].radius);
        }

        int built = 0;
        for (int i = 0; i < bones.Length; i++)
        {
            Transform? bone = bones[i];
            if (bone is null || bone.GetComponent<Rigidbody>() is not null) continue;
            if (layer >= 0) bone.gameObject.layer = layer;
            (Vector3 segment, float radius) = sizes[i];
            AddCollider(bone.gameObject, segment, radius);

            Rigidbody body = bone.gameObject.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.mass = MathF.Max(0.05f, totalMass * Volume(segment.Length(), radius) / MathF.Max(volume, 1e-6f));
            body.drag = 0.05f;
            body.angularDrag = 0.5f;

            Rigidbody? parentBody = ParentBody(bone, bones);
            if (parentBody is not null) AddJoint(bone.gameObject, parentBody, segment, Ragdoll.RagdollBones[i]);
            built++;
        }
        return built;
    }

    /// <summary>The bone's segment (local vector to where its part ends) and the part's radius, metres.</summary>
    private static (Vector3 segment, float radius) Size(Animator animator, int index, Transform?[] bones)
    {
        Transform bone = bones[index]!;
        Transform? end = EndOf(animator, Ragdoll.RagdollBones[index]);
        Vector3 segment;
        if (end is not null) segment = bone.InverseTransformPoint(end.position);
        else
        {
            // A limb end (head, foot, hand): half its parent's length, in the parent's direction.
            Transform? parent = bone.parent;
            Vector3 along = parent is null ? new Vector3(0f, 0.1f, 0f) : bone.position - parent.position;
            segment = bone.InverseTransformDirection(along) * 0.5f;
        }
        float length = MathF.Max(segment.Length(), 0.02f);
        float share = Ragdoll.RagdollBones[index] switch
        {
            HumanBodyBones.Hips or HumanBodyBones.Spine or HumanBodyBones.Chest => 0.45f,
            HumanBodyBones.Head => 0.8f,
            HumanBodyBones.LeftFoot or HumanBodyBones.RightFoot or HumanBodyBones.LeftHand => 0.5f,
            _ => 0.25f,
        };
        return (segment, Math.Clamp(length * share, 0.015f, 0.2f));
    }

    /// <summary>The bone where a ragdoll part ends (its next bone along the limb), or none for a limb end.</summary>
    private static Transform? EndOf(Animator animator, HumanBodyBones bone)
    {
        HumanBodyBones? next = bone switch
        {
            HumanBodyBones.Hips => HumanBodyBones.Spine,
            HumanBodyBones.LeftUpperLeg => HumanBodyBones.LeftLowerLeg,
            HumanBodyBones.RightUpperLeg => HumanBodyBones.RightLowerLeg,
            HumanBodyBones.LeftLowerLeg => HumanBodyBones.LeftFoot,
            HumanBodyBones.RightLowerLeg => HumanBodyBones.RightFoot,
            HumanBodyBones.LeftFoot => HumanBodyBones.LeftToes,
            HumanBodyBones.RightFoot => HumanBodyBones.RightToes,
            HumanBodyBones.Spine => HumanBodyBones.Chest,
            HumanBodyBones.Chest => HumanBodyBones.Neck,
            HumanBodyBones.Neck => HumanBodyBones.Head,
            HumanBodyBones.LeftShoulder => HumanBodyBones.LeftUpperArm,
            HumanBodyBones.RightShoulder => HumanBodyBones.RightUpperArm,
            HumanBodyBones.LeftUpperArm => HumanBodyBones.LeftLowerArm,
            HumanBodyBones.RightUpperArm => HumanBodyBones.RightLowerArm,
            HumanBodyBones.LeftLowerArm => HumanBodyBones.LeftHand,
            HumanBodyBones.RightLowerArm => HumanBodyBones.RightHand,
            _ => null,
        };
        return next is { } n ? animator.GetBoneTransform(n) : null;
    }

    private static float Volume(float length, float radius) => MathF.PI * radius * radius * (length + 4f / 3f * radius);

    private static void AddCollider(GameObject bone, Vector3 segment, float radius)
    {
        float length = segment.Length();
        if (length < radius * 2f)
        {
            SphereCollider sphere = bone.AddComponent<SphereCollider>();
            sphere.radius = radius;
            sphere.center = segment * 0.5f;
            sphere.enabled = false;
            return;
        }
        CapsuleCollider capsule = bone.AddComponent<CapsuleCollider>();
        Vector3 a = Vector3.Abs(segment);
        capsule.direction = a.X >= a.Y && a.X >= a.Z ? 0 : a.Y >= a.Z ? 1 : 2;
        capsule.radius = radius;
        capsule.height = length;
        capsule.center = segment * 0.5f;
        capsule.enabled = false;
    }

    private static void AddJoint(GameObject bone, Rigidbody parentBody, Vector3 segment, HumanBodyBones role)
    {
        CharacterJoint joint = bone.AddComponent<CharacterJoint>();
        joint.axis = segment.LengthSquared() > 1e-8f ? Vector3.Normalize(segment) : Vector3.UnitY;
        (float swing, float twist) = role switch
        {
            HumanBodyBones.Spine or HumanBodyBones.Chest => (25f, 15f),
            HumanBodyBones.Neck or HumanBodyBones.Head => (40f, 30f),
            HumanBodyBones.LeftShoulder or HumanBodyBones.RightShoulder => (20f, 10f),
            HumanBodyBones.LeftFoot or HumanBodyBones.RightFoot or HumanBodyBones.LeftHand => (35f, 15f),
            _ => (60f, 25f),
        };
        joint.swingLimit = swing;
        joint.lowTwistLimit = -twist;
        joint.highTwistLimit = twist;
        joint.connectedBody = parentBody;
    }

    /// <summary>The rigid body of the nearest ancestor that is a ragdoll bone.</summary>
    private static Rigidbody? ParentBody(Transform bone, Transform?[] bones)
    {
        for (Transform? p = bone.parent; p is not null; p = p.parent)
        {
            if (Array.IndexOf(bones, p) < 0) continue;
            return p.GetComponent<Rigidbody>();
        }
        return null;
    }
}
