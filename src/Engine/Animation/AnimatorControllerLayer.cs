namespace Ledgecat.Engine.Animation;

/// <summary>A layer of a controller: one state machine whose pose overrides the layers below by its weight.</summary>
public sealed class AnimatorControllerLayer
{
    /// <summary>Creates a layer with an empty root machine.</summary>
    public AnimatorControllerLayer(string name)
    {
        this.name = name;
        stateMachine = new AnimatorStateMachine(name);
    }

    /// <summary>Layer name ("Base Layer").</summary>
    public string name { get; }

    /// <summary>Root state machine.</summary>
    public AnimatorStateMachine stateMachine { get; }

    /// <summary>Starting weight (layer 0 always counts as 1).</summary>
    public float defaultWeight { get; set; } = 1f;

    /// <summary>Whether the IK callback runs for this layer.</summary>
    public bool iKPass { get; set; }

    /// <summary>Names of the bones this layer drives; empty: all bones.</summary>
    public List<string> boneMask { get; } = [];
}
