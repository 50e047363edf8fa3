using System.Numerics;

namespace Ledgecat.Engine.Animation;

/// <summary>Blends child motions by one or two parameters; all children play in step at the state's normalised time.</summary>
public sealed class BlendTree : Motion
{
    private readonly List<ChildMotion> _children = [];

    /// <summary>Creates a 1-D tree blended by <paramref name="parameter"/>.</summary>
    public BlendTree(string name, string parameter)
    {
        this.name = name;
        blendType = BlendTreeType.Simple1D;
        blendParameter = parameter;
        blendParameterY = parameter;
    }

    /// <summary>Creates a 2-D tree blended by <paramref name="parameterX"/> and <paramref name="parameterY"/>.</summary>
    public BlendTree(string name, string parameterX, string parameterY)
    {
        this.name = name;
        blendType = BlendTreeType.FreeformCartesian2D;
        blendParameter = parameterX;
        blendParameterY = parameterY;
    }

    /// <summary>Weighting rule.</summary>
    public BlendTreeType blendType { get; }

    /// <summary>Parameter of the first axis.</summary>
    public string blendParameter { get; }

    /// <summary>Parameter of the second axis (2-D trees).</summary>
    public string blendParameterY { get; }

    /// <summary>Children in authoring order.</summary>
    public IReadOnlyList<ChildMotion> children => _children;

    /// <inheritdoc/>
    public override bool isLooping => _children.Count > 0 && _children[0].motion.isLooping;

    /// <summary>Adds a child of a 1-D tree at <paramref name="threshold"/>; thresholds must rise.</summary>
    public BlendTree AddChild(Motion motion, float threshold, float timeScale = 1f)
    {
        if (_children.Count > 0 && threshold <= _children[^1].threshold)
            throw new ArgumentException($"Blend tree '{name}': thresholds must rise ({threshold}).", nameof(threshold));
        _children.Add(new ChildMotion(motion, threshold, new Vector2(threshold, 0f), timeScale));
        return this;
    }

    /// <summary>Adds a child of a 2-D tree at <paramref name="position"/>.</summary>
    public BlendTree AddChild(Motion motion, Vector2 position, float timeScale = 1f)
    {
        _children.Add(new ChildMotion(motion, position.X, position, timeScale));
        return this;
    }
}
