using Ledgecat.Engine.Scenes;

namespace Kelvaro.Abilities;

/// <summary>The plain rules the kit's data checks share: a cast radius above 0, a length of 0 or more, any finite number.</summary>
public static class SceneDataRules
{
    /// <summary>A finite number above 0 (a radius: the casts refuse anything else).</summary>
    public static SceneDataProblem? Positive(string field, float value, string unit) =>
        value > 0f && float.IsFinite(value) ? null : new SceneDataProblem(field, $"must be a finite number above 0 ({unit}), got {value}");

    /// <summary>A finite number of 0 or more (a length, a speed, a count).</summary>
    public static SceneDataProblem? NotNegative(string field, float value, string unit) =>
        value >= 0f && float.IsFinite(value) ? null : new SceneDataProblem(field, $"must be a finite number of 0 or more ({unit}), got {value}");

    /// <summary>Any finite number (an offset either way).</summary>
    public static SceneDataProblem? Finite(string field, float value, string unit) =>
        float.IsFinite(value) ? null : new SceneDataProblem(field, $"must be a finite number ({unit}), got {value}");
}
