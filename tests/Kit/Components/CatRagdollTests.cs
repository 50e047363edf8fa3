using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Content.Cat;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Components;

/// <summary>The ragdoll fitted to the game's own cat model.</summary>
public sealed class CatRagdollTests
{
    private const float Frame = 1f / 60f;

    public CatRagdollTests()
    {
        Runtime.Reset();
        Log.ConsoleEnabled = false;
        GameLoop.RethrowExceptions = true;
    }

    [Fact]
    public void The_cat_collapses_under_physics_when_it_dies()
    {
        KitWorld.Ground(40);

        var cat = new GameObject("Cat");
        Animator animator;
        Health health;
        Ragdoll ragdoll;
        using (new CreationBatch())
        {
            animator = CatBuilder.BuildInto(cat, CatVariants.All[0]);
            health = cat.AddComponent<Health>();
            cat.AddComponent<RagdollParts>();
            ragdoll = cat.AddComponent<Ragdoll>();
        }
        Assert.Equal(18, ragdoll.RagdollRigidbodies.Count);
        for (int i = 0; i < 30; i++) GameLoop.Step(Frame);
        Transform hips = animator.GetBoneTransform(HumanBodyBones.Hips)!;
        Transform head = animator.GetBoneTransform(HumanBodyBones.Head)!;
        float standingHead = head.position.Y;
        float hipsToHead = Vector3.Distance(hips.position, head.position);

        health.Damage(100);
        for (int i = 0; i < 240; i++) GameLoop.Step(Frame);

        Assert.True(head.position.Y < standingHead * 0.5f, $"head still at {head.position.Y} of {standingHead}");
        foreach (Rigidbody body in ragdoll.RagdollRigidbodies)
            Assert.InRange(body.position.Y, -0.05f, standingHead * 0.6f);
        Assert.InRange(Vector3.Distance(hips.position, head.position), hipsToHead * 0.6f, hipsToHead * 1.3f);
        // At rest by now: the pile does not jitter or drift.
        Vector3 before = hips.position;
        for (int i = 0; i < 30; i++) GameLoop.Step(Frame);
        Assert.True(Vector3.Distance(before, hips.position) < 0.05f, $"hips still moving: {before} → {hips.position}");
    }
}
