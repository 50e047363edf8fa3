/*
 * Checks how an ability starts animator states and asks whether they have finished. Build makes a
 * small controller with a looping "Grounded" state and a "Hard Land" state nested in "Air", then
 * steps once so that the default state is playing. The tests step the game loop and compare
 * HasFinishedAnimation with the animator's own state info.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Animation;

namespace Ledgecat.Kit.Tests.Abilities;

public sealed class AnimationQueryTests : FreshEngine
{
    private const float Frame = 1f / 60f;

    private static (ScriptedAbility ability, Animator animator) Build()
    {
        var controller = new AnimatorController("test");
        AnimatorControllerLayer layer = controller.AddLayer("Base");
        // Both clips last 1 s, so normalised time advances by 1/60 a frame and reads directly as
        // seconds.
        layer.stateMachine.AddState("Grounded", new AnimationClip("idle", 1f, loop: true));
        AnimatorStateMachine air = layer.stateMachine.AddStateMachine("Air");
        air.AddState("Hard Land", new AnimationClip("land", 1f, loop: false));
        layer.stateMachine.defaultState = "Grounded";

        var go = new GameObject("cat");
        Animator animator;
        ScriptedAbility ability;
        using (new CreationBatch())
        {
            animator = go.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            ability = go.AddComponent<ScriptedAbility>();
        }
        GameLoop.Step(Frame);
        return (ability, animator);
    }

    [Fact]
    public void HasFinishedAnimation_is_false_during_the_fade_and_true_from_95_percent_of_the_state()
    {
        var (ability, animator) = Build();
        ability.SetAnimationState("Air.Hard Land", 0.2f);
        bool sawFade = false;
        float firstTrue = -1f;
        // Ninety frames are 1.5 s, enough for a 1 s clip. If the state never counts as finished,
        // firstTrue stays -1 and the range check fails.
        for (int i = 0; i < 90 && firstTrue < 0f; i++)
        {
            GameLoop.Step(Frame);
            if (animator.IsInTransition(0))
            {
                sawFade = true;
                Assert.False(ability.HasFinishedAnimation("Air.Hard Land"));
            }
            else if (ability.HasFinishedAnimation("Air.Hard Land"))
            {
                firstTrue = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
            }
        }
        Assert.True(sawFade);
        // The answer can only change on a frame, so the first true may come a little after 0.95;
        // two frames of slack allow up to about 0.983.
        Assert.InRange(firstTrue, 0.95f, 0.95f + 2 * Frame);
        Assert.True(ability.HasFinishedAnimation("Hard Land")); // the short name works too
        Assert.False(ability.HasFinishedAnimation("Grounded"));
    }

    [Fact]
    public void A_looping_state_counts_as_finished_in_the_last_5_percent_of_each_loop()
    {
        var (ability, animator) = Build();
        var finishedAt = new List<float>();
        // 130 frames are about 2.17 s, which takes in the end of two loops.
        for (int i = 0; i < 130; i++)
        {
            GameLoop.Step(Frame);
            if (ability.HasFinishedAnimation("Grounded"))
                finishedAt.Add(animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        }
        Assert.NotEmpty(finishedAt);
        // Normalised time keeps counting across loops, so the whole part is taken off first: 1.97
        // becomes 0.97 and passes, 1.5 becomes 0.5 and would not.
        Assert.All(finishedAt, t => Assert.True(t - MathF.Floor(t) >= 0.95f));
        Assert.Contains(finishedAt, t => t > 1f); // the second loop too
    }

    [Fact]
    public void SetAnimationState_with_an_unknown_name_does_nothing()
    {
        var (ability, animator) = Build();
        ability.SetAnimationState("Air.Nowhere", 0.1f);
        // A fade begun by the call would show as a transition after this step.
        GameLoop.Step(Frame);
        Assert.False(animator.IsInTransition(0));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Grounded"));
    }
}
