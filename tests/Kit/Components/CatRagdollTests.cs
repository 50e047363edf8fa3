/*
 * Kills the cat with one blow and watches its ragdoll fall, using measurements taken while it
 * stood as the yardstick. The limits are fractions of the standing head height and hip distance,
 * so they scale with the model.
 */
using System.Numerics;
using Kelvaro.Components;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;
using Ledgecat.Engine.Physics;
using Ledgecat.Kit.Tests.Scenarios;

namespace Ledgecat.Kit.Tests.Components;

/// <summary>The ragdoll fitted to the shipped cat.</summary>
public sealed class CatRagdollTests
{
    [Fact]
    public void The_cat_collapses_under_physics_when_it_dies()
    {
        var w = new KitWorld().WithFloor().SpawnCat(Vector3.Zero);
        var animator = w.Cat.GetComponent<Animator>()!;
        var health = w.Cat.GetComponent<Health>()!;
        var ragdoll = w.Cat.GetComponent<Ragdoll>()!;
        Assert.Equal(18, ragdoll.RagdollRigidbodies.Count);
        // The cat settles into its standing pose first, because the baselines below are read from
        // the animated bones.
        w.Step(30);
        Transform hips = animator.GetBoneTransform(HumanBodyBones.Hips)!;
        Transform head = animator.GetBoneTransform(HumanBodyBones.Head)!;
        float standingHead = head.position.Y;
        float hipsToHead = Vector3.Distance(hips.position, head.position);

        health.Damage(100);
        w.Step(240);

        Assert.True(head.position.Y < standingHead * 0.5f, $"head still at {head.position.Y} of {standingHead}");
        foreach (Rigidbody body in ragdoll.RagdollRigidbodies)
            Assert.InRange(body.position.Y, -0.05f, standingHead * 0.6f);
        // Bounds both ways: a skeleton folded into itself falls under 0.6 of the standing
        // distance, and joints pulled apart exceed 1.3.
        Assert.InRange(Vector3.Distance(hips.position, head.position), hipsToHead * 0.6f, hipsToHead * 1.3f);
        // At rest by now: the pile does not jitter or drift.
        Vector3 before = hips.position;
        w.Step(30);
        Assert.True(Vector3.Distance(before, hips.position) < 0.05f, $"hips still moving: {before} → {hips.position}");
    }
}
