/*
 * Checks the ragdoll from its idle state to its collapse, using the character from RagdollRig.
 * While the cat lives, its parts must be kinematic with colliders off; lethal damage must flip
 * them in the same call, before any frame runs, and later frames let physics drop the body. The
 * last two tests build the cat by hand to cover a skeleton that arrives late and a cat with no
 * animator.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;

namespace Ledgecat.Kit.Tests.Components;

public sealed class RagdollTests : FreshEngine
{
    private const float Frame = 1f / 60f;

    private static void Run(float seconds)
    {
        // The cast rounds down, so a quotient that lands just under a whole number runs one frame
        // fewer than the time suggests.
        for (int i = 0; i < (int)(seconds / Frame); i++) GameLoop.Step(Frame);
    }

    [Fact]
    public void Eighteen_bones_get_parts_that_stay_still_while_alive()
    {
        var (_, animator, _, ragdoll) = RagdollRig.Build(new Vector3(0, 1, 0));
        Assert.Equal(18, ragdoll.RagdollRigidbodies.Count);
        Assert.Equal(18, ragdoll.RagdollColliders.Count);
        Assert.All(ragdoll.RagdollRigidbodies, b => Assert.True(b.isKinematic));
        Assert.All(ragdoll.RagdollColliders, c => Assert.False(c.enabled));
        // The rig has 19 bones and the right hand is the one left without a body, which gives the
        // 18 above.
        Assert.Null(animator.GetBoneTransform(HumanBodyBones.RightHand)!.GetComponent<Rigidbody>());
        Assert.Equal(17, animator.GetComponentsInChildren<CharacterJoint>().Length); // all but the hips

        // Compared exactly after the run: a kinematic body that sagged even slightly under gravity
        // would fail.
        Vector3 hips = animator.GetBoneTransform(HumanBodyBones.Hips)!.position;
        Run(1f);
        Assert.Equal(hips, animator.GetBoneTransform(HumanBodyBones.Hips)!.position);
        Assert.False(ragdoll.IsActive);
    }

    [Fact]
    public void On_death_the_body_collapses_onto_the_ground_in_one_piece()
    {
        var (_, animator, health, ragdoll) = RagdollRig.Build(new Vector3(0, 1, 0));
        Transform hips = animator.GetBoneTransform(HumanBodyBones.Hips)!;
        Transform head = animator.GetBoneTransform(HumanBodyBones.Head)!;
        Transform foot = animator.GetBoneTransform(HumanBodyBones.LeftFoot)!;
        // Measured before death as the reference for the joint check. By the rig's offsets it is
        // the length of (0, 0.14, 0.43), about 0.45 m.
        float hipsToHead = Vector3.Distance(hips.position, head.position);
        float startY = hips.position.Y;
        Run(0.1f);

        health.Damage(100);
        Assert.True(ragdoll.IsActive);
        Assert.False(animator.enabled);
        Assert.All(ragdoll.RagdollRigidbodies, b => Assert.False(b.isKinematic));
        Assert.All(ragdoll.RagdollRigidbodies, b => Assert.True(b.useGravity));
        Assert.All(ragdoll.RagdollColliders, c => Assert.True(c.enabled));

        Run(3f);
        // The hips start at 1 + 0.35 = 1.35, so they must end below 0.85. This proves a real fall
        // before the tighter range below is checked.
        Assert.True(hips.position.Y < startY - 0.5f, $"hips at {hips.position.Y}");
        Assert.InRange(hips.position.Y, 0f, 0.3f);  // resting on the ground, not through it
        Assert.InRange(foot.position.Y, -0.02f, 0.3f);
        // The joints keep the body together: the head is still about as far from the hips.
        Assert.InRange(Vector3.Distance(hips.position, head.position), hipsToHead * 0.6f, hipsToHead * 1.25f);
        Assert.All(ragdoll.RagdollRigidbodies, b => Assert.True(float.IsFinite(b.position.Y)));
    }

    [Fact]
    public void A_skeleton_added_after_waking_is_collected_before_the_first_frame()
    {
        var cat = new GameObject("cat");
        Animator animator;
        Ragdoll ragdoll;
        using (new CreationBatch())
        {
            animator = cat.AddComponent<Animator>();
            animator.runtimeAnimatorController = RagdollRig.IdleController();
            cat.AddComponent<Health>();
            cat.AddComponent<RagdollParts>();
            ragdoll = cat.AddComponent<Ragdoll>();
        }
        // The components woke without an avatar, so there was nothing to collect yet. The skeleton
        // is supplied next, and a single frame must be enough to pick it up.
        Assert.Empty(ragdoll.RagdollRigidbodies);
        Avatar avatar = RagdollRig.Skeleton();
        avatar.BuildHierarchy(cat.transform);
        animator.avatar = avatar;
        GameLoop.Step(Frame);
        Assert.Equal(18, ragdoll.RagdollRigidbodies.Count);
        Assert.All(ragdoll.RagdollColliders, c => Assert.False(c.enabled));
    }

    [Fact]
    public void Without_an_animator_nothing_is_collected_or_activated()
    {
        var cat = new GameObject("cat");
        Ragdoll ragdoll;
        Health health;
        using (new CreationBatch())
        {
            health = cat.AddComponent<Health>();
            ragdoll = cat.AddComponent<Ragdoll>();
        }
        // The damage is lethal, yet the ragdoll must stay inactive because it has no bones to hand
        // over to physics.
        health.Damage(100);
        Assert.Empty(ragdoll.RagdollRigidbodies);
        Assert.False(ragdoll.IsActive);
    }
}
