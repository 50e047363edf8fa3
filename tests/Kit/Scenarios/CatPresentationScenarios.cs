using System.Numerics;
using Ledgecat.Content.Cat;
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>The cat's tail, eyes and ears are presentation only: a run plays out the same with them switched off.</summary>
public sealed class CatPresentationScenarios
{
    // The cat's position and both forepaws every frame of a run, a turn and a jump in the playground.
    private static List<Vector3> Run(bool presentation)
    {
        var w = KitWorld.Playground();
        w.Cat.GetComponent<CatPresentation>()!.enabled = presentation;
        var animator = w.Cat.GetComponent<Animator>()!;
        var samples = new List<Vector3>();
        for (int f = 0; f < 240; f++)
        {
            w.Script = a =>
            {
                a.move = f < 150 ? new Vector2(f < 90 ? 0f : 1f, 1f) : Vector2.Zero;
                a.jump = f == 100;
            };
            w.Step();
            samples.Add(w.Position);
            samples.Add(animator.GetBoneTransform(HumanBodyBones.LeftHand)!.position);
            samples.Add(animator.GetBoneTransform(HumanBodyBones.RightHand)!.position);
        }
        return samples;
    }

    [Fact]
    public void A_run_moves_the_cat_and_its_paws_exactly_as_without_the_presentation()
    {
        var with = Run(presentation: true);
        var without = Run(presentation: false);
        Assert.True(Vector3.Distance(with[0], with[^3]) > 3f, "the scripted run hardly moved the cat");
        for (int i = 0; i < with.Count; i++)
            Assert.True(with[i] == without[i], $"frame {i / 3}, sample {i % 3}: {with[i]} with the presentation, {without[i]} without");
    }
}
