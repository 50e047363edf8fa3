/*
 * Builds the four-legged character that the ragdoll tests kill. Build lays the ground, creates the
 * root, hangs the bones from Skeleton under it, and only then adds the components, giving the
 * animator its avatar and the IdleController result inside the same creation batch. The class
 * holds no state, so each call returns a fresh set of objects.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Components;

/// <summary>A small four-legged skeleton mapped to the humanoid bones, standing on a ground box.</summary>
internal static class RagdollRig
{
    public static Avatar Skeleton()
    {
        var a = new Avatar("cat");
        // Each bone names its parent by string, and parents are added before their children. The
        // position is an offset from the parent, not from the root.
        a.AddBone("Hips", null, new Vector3(0, 0.35f, -0.15f), HumanBodyBones.Hips);
        a.AddBone("Spine", "Hips", new Vector3(0, 0.02f, 0.15f), HumanBodyBones.Spine);
        a.AddBone("Chest", "Spine", new Vector3(0, 0, 0.15f), HumanBodyBones.Chest);
        a.AddBone("Neck", "Chest", new Vector3(0, 0.05f, 0.08f), HumanBodyBones.Neck);
        a.AddBone("Head", "Neck", new Vector3(0, 0.07f, 0.05f), HumanBodyBones.Head);
        // x is -1 on the left and 1 on the right, which mirrors the sideways offsets. Seven bones
        // a side plus the five above make 19. Offsets add up along the chain: a foot ends 0.35 -
        // 0.02 - 0.15 - 0.14 = 0.04 above the root.
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            bool left = side == "Left";
            a.AddBone(side + "UpperLeg", "Hips", new Vector3(0.06f * x, -0.02f, 0), left ? HumanBodyBones.LeftUpperLeg : HumanBodyBones.RightUpperLeg);
            a.AddBone(side + "LowerLeg", side + "UpperLeg", new Vector3(0, -0.15f, 0), left ? HumanBodyBones.LeftLowerLeg : HumanBodyBones.RightLowerLeg);
            a.AddBone(side + "Foot", side + "LowerLeg", new Vector3(0, -0.14f, 0), left ? HumanBodyBones.LeftFoot : HumanBodyBones.RightFoot);
            a.AddBone(side + "Shoulder", "Chest", new Vector3(0.04f * x, 0, 0.02f), left ? HumanBodyBones.LeftShoulder : HumanBodyBones.RightShoulder);
            a.AddBone(side + "UpperArm", side + "Shoulder", new Vector3(0.02f * x, -0.03f, 0), left ? HumanBodyBones.LeftUpperArm : HumanBodyBones.RightUpperArm);
            a.AddBone(side + "LowerArm", side + "UpperArm", new Vector3(0, -0.13f, 0), left ? HumanBodyBones.LeftLowerArm : HumanBodyBones.RightLowerArm);
            a.AddBone(side + "Hand", side + "LowerArm", new Vector3(0, -0.13f, 0), left ? HumanBodyBones.LeftHand : HumanBodyBones.RightHand);
        }
        return a;
    }

    /// <summary>One looping idle state that keeps the pose still.</summary>
    public static AnimatorController IdleController()
    {
        var c = new AnimatorController("cat");
        var root = c.AddLayer("Base Layer").stateMachine;
        root.AddState("Idle", new AnimationClip("idle", 1f, true));
        root.defaultState = "Idle";
        return c;
    }

    /// <summary>The character root at <paramref name="position"/> with animator, health, parts and ragdoll.</summary>
    public static (GameObject cat, Animator animator, Health health, Ragdoll ragdoll) Build(Vector3 position)
    {
        KitWorld.Ground(20);

        var cat = new GameObject("cat");
        cat.transform.position = position;
        Avatar avatar = Skeleton();
        // The bones go in before the components, so the ragdoll can find them when it wakes: a
        // test reads its parts straight after Build, without running a frame.
        avatar.BuildHierarchy(cat.transform);
        Animator animator;
        Health health;
        Ragdoll ragdoll;
        using (new CreationBatch())
        {
            animator = cat.AddComponent<Animator>();
            animator.avatar = avatar;
            animator.runtimeAnimatorController = IdleController();
            health = cat.AddComponent<Health>();
            cat.AddComponent<RagdollParts>();
            ragdoll = cat.AddComponent<Ragdoll>();
        }
        return (cat, animator, health, ragdoll);
    }
}
