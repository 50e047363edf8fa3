namespace Ledgecat.Engine.Animation;

/// <summary>A state machine: states and nested sub-machines; a sub-machine's name prefixes its states' paths.</summary>
public sealed class AnimatorStateMachine
{
    /// <summary>Creates an empty machine.</summary>
    public AnimatorStateMachine(string name) => this.name = name;

    /// <summary>Machine name ("Air"); the layer's root machine's name is not part of paths.</summary>
    public string name { get; }

    /// <summary>States directly in this machine.</summary>
    public List<AnimatorState> states { get; } = [];

    /// <summary>Nested machines.</summary>
    public List<AnimatorStateMachine> stateMachines { get; } = [];

    /// <summary>Short name or path of the state entered first; null: the first state.</summary>
    public string? defaultState { get; set; }

    /// <summary>Adds a state; returns it.</summary>
    public AnimatorState AddState(string stateName, Motion? motion)
    {
        var s = new AnimatorState(stateName, motion);
        states.Add(s);
        return s;
    }

    /// <summary>Adds a nested machine; returns it.</summary>
    public AnimatorStateMachine AddStateMachine(string machineName)
    {
        var m = new AnimatorStateMachine(machineName);
        stateMachines.Add(m);
        return m;
    }
}
