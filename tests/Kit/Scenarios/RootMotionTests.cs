/*
 * Checks whether an animation's own motion reaches the cat. Build puts the cat on a bare floor
 * with a two-state controller and lets it settle in the idle state. Each test then sets the
 * mover's root motion mode before playing the moving clip, so the mode applies from its first
 * frame, and measures the cat halfway through.
 */
using System.Numerics;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>The mover follows the animation only while asked, and always takes its turn.</summary>
public sealed class RootMotionTests
{
    private static (KitWorld w, Animator animator) Build()
    {
        var w = new KitWorld().WithFloor().SpawnCat(Vector3.Zero);
        var clip = new AnimationClip("Turn And Walk", 1f, loop: false);
        // The track goes 2 m forward and turns 90 degrees in one second, so at 0.5 s about 1 m and
        // 45 degrees are expected.
        clip.SetRootMotion(new RootMotionTrack([0f, 1f], [Vector3.Zero, new Vector3(0, 0, 2f)], [0f, 90f]));
        var controller = new AnimatorController("root motion");
        controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        controller.AddParameter("Motion Speed", AnimatorControllerParameterType.Float);
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        layer.stateMachine.AddState("Grounded", new AnimationClip("Idle", 1f, loop: true));
        layer.stateMachine.AddState("Move", clip);
        // Starting in the idle clip, which has no root motion track, keeps the cat at the origin
        // during the settling steps.
        layer.stateMachine.defaultState = "Grounded";
        Animator animator = w.Cat.GetComponent<Animator>()!;
        animator.runtimeAnimatorController = controller;
        w.Step(10);
        return (w, animator);
    }

    [Fact]
    public void Root_motion_moves_the_capsule_and_turns_it_even_when_rotation_was_not_asked()
    {
        var (w, animator) = Build();
        w.Mover.ApplyRootMotion(Vector3.One, applyRotation: false);
        animator.Play("Move");
        w.Seconds(0.5f);
        Assert.InRange(w.Cat.transform.eulerAngles.Y, 35f, 55f);
        Assert.True(Vector3.Distance(Vector3.Zero, w.Position with { Y = 0 }) > 0.6f, $"at {w.Position}");
    }

    [Fact]
    public void Without_root_motion_the_animations_motion_is_discarded()
    {
        var (w, animator) = Build();
        w.Mover.StopRootMotion();
        animator.Play("Move");
        w.Seconds(0.5f);
        // The integer 2 is a number of decimal places, not a tolerance of 2 degrees.
        Assert.Equal(0f, w.Cat.transform.eulerAngles.Y, 2);
        Assert.True((w.Position with { Y = 0 }).Length() < 0.01f, $"at {w.Position}");
    }
}
