namespace Ledgecat.Engine.Animation;

/// <summary>A state of a state machine: plays one motion (a clip or a blend tree).</summary>
public sealed class AnimatorState
{
    /// <summary>Creates a state.</summary>
    public AnimatorState(string name, Motion? motion)
    {
        this.name = name;
        this.motion = motion;
        nameHash = AnimatorHash.Compute(name);
    }

    /// <summary>Short name ("Jump").</summary>
    public string name { get; }

    /// <summary>Hash of the short name.</summary>
    public int nameHash { get; }

    /// <summary>Path inside the layer ("Air.Jump"); set when the controller is built.</summary>
    public string path { get; internal set; } = "";

    /// <summary>Motion played; a state without one holds the rest pose for one second.</summary>
    public Motion? motion { get; set; }

    /// <summary>Playback speed factor.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Float parameter that multiplies <see cref="speed"/>, or null.</summary>
    public string? speedParameter { get; set; }

    /// <summary>Bool parameter that plays the motion mirrored left-right, or null.</summary>
    public string? mirrorParameter { get; set; }

    /// <summary>Tag scripts can test with <see cref="AnimatorStateInfo.IsTag"/>.</summary>
    public string tag { get; set; } = "";

    /// <summary>Whether the layer's IK pass runs while this state plays (states with foot/hand IK).</summary>
    public bool iKOnFeet { get; set; }

    /// <summary>Automatic transitions, tested in order.</summary>
    public List<AnimatorStateTransition> transitions { get; } = [];

    /// <summary>Adds an exit-time transition to <paramref name="destination"/>; returns it for further setup.</summary>
    public AnimatorStateTransition AddTransition(string destination, float exitTime = 0.9f, float duration = 0.1f)
    {
        var t = new AnimatorStateTransition(destination) { exitTime = exitTime, duration = duration };
        transitions.Add(t);
        return t;
    }
}
