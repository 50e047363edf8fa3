namespace Ledgecat.Engine.Animation;

/// <summary>An automatic transition out of a state: fires when its conditions hold and, if it has one, when the exit time passes.</summary>
public sealed class AnimatorStateTransition
{
    /// <summary>Creates a transition to the state with this path or short name (same layer).</summary>
    public AnimatorStateTransition(string destination) => this.destination = destination;

    /// <summary>Destination state: its path ("Air.Falling") or short name.</summary>
    public string destination { get; }

    /// <summary>Whether the transition waits for <see cref="exitTime"/>.</summary>
    public bool hasExitTime { get; set; } = true;

    /// <summary>Normalised time of the source state at which the transition may fire; below 1 on a looping state it can fire every loop.</summary>
    public float exitTime { get; set; } = 0.9f;

    /// <summary>Blend length: seconds when <see cref="hasFixedDuration"/>, else a fraction of the source state's length.</summary>
    public float duration { get; set; } = 0.1f;

    /// <summary>Whether <see cref="duration"/> is in seconds.</summary>
    public bool hasFixedDuration { get; set; } = true;

    /// <summary>Normalised time at which the destination starts.</summary>
    public float offset { get; set; }

    /// <summary>Conditions that must all hold.</summary>
    public List<AnimatorCondition> conditions { get; } = [];

    /// <summary>Adds a condition; returns this transition for chaining.</summary>
    public AnimatorStateTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }
}
