/*
 * Builds an animator controller in code, so abilities can play states and set parameters by name
 * without animation assets. Of the four parameters only Speed drives anything in this graph; the
 * others just have to exist.
 */
using Ledgecat.Engine.Animation;

namespace Ledgecat.Kit.Tests.Scenarios;

/// <summary>The states and parameters the ground abilities name, with pose-free clips of real lengths.</summary>
public static class StandInCatController
{
    public static AnimatorController Create()
    {
        var c = new AnimatorController("Cat stand-in");
        foreach (string p in new[] { "Speed", "Motion Speed", "Horizontal", "Vertical" })
            c.AddParameter(p, AnimatorControllerParameterType.Float);
        AnimatorControllerLayer layer = c.AddLayer("Base");
        AnimatorStateMachine root = layer.stateMachine;
        // The thresholds are speeds in m/s: at 1 idle and walk weigh the same, and above 5.3 it is
        // all run.
        root.AddState("Grounded", new BlendTree("Locomotion", "Speed")
            .AddChild(new AnimationClip("Idle", 1f, loop: true), 0f)
            .AddChild(new AnimationClip("Walk", 1f, loop: true), 2f)
            .AddChild(new AnimationClip("Run", 0.7f, loop: true), 5.3f));
        root.AddState("Strafe", new AnimationClip("Strafe", 1f, loop: true));
        AnimatorStateMachine air = root.AddStateMachine("Air");
        // Jump leads on to Falling without a parameter condition, while Hard Land has no way out
        // of its own, so the code that plays it must also leave it.
        air.AddState("Jump", new AnimationClip("Jump", 0.4f, loop: false)).AddTransition("Falling", 0.9f, 0.1f);
        air.AddState("Falling", new AnimationClip("Falling", 1f, loop: true));
        air.AddState("Hard Land", new AnimationClip("Hard Land", 0.8f, loop: false));
        root.defaultState = "Grounded";
        return c;
    }
}
