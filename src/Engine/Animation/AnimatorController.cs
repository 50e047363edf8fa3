namespace Ledgecat.Engine.Animation;

/// <summary>Animation controller asset: parameters and layers of state machines. Shared by every animator that plays it.</summary>
public sealed class AnimatorController
{
    private ControllerDefinition? _definition;

    /// <summary>Creates an empty controller.</summary>
    public AnimatorController(string name) => this.name = name;

    /// <summary>Asset name.</summary>
    public string name { get; }

    /// <summary>Parameters in declaration order.</summary>
    public List<AnimatorControllerParameter> parameters { get; } = [];

    /// <summary>Layers, bottom first.</summary>
    public List<AnimatorControllerLayer> layers { get; } = [];

    /// <summary>Adds a parameter; returns it.</summary>
    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type)
    {
        var p = new AnimatorControllerParameter(parameterName, type);
        parameters.Add(p);
        _definition = null;
        return p;
    }

    /// <summary>Adds a layer; returns it.</summary>
    public AnimatorControllerLayer AddLayer(string layerName)
    {
        var l = new AnimatorControllerLayer(layerName);
        layers.Add(l);
        _definition = null;
        return l;
    }

    /// <summary>Every clip used by any state, each once.</summary>
    public IReadOnlyList<AnimationClip> animationClips => Definition.clips;

    /// <summary>Drops the compiled form after editing states, so the next use rebuilds it.</summary>
    public void MarkDirty() => _definition = null;

    /// <summary>The compiled, validated form (paths, hashes, resolved transitions). Throws on a broken controller.</summary>
    internal ControllerDefinition Definition => _definition ??= ControllerDefinition.Build(this);
}
