namespace Ledgecat.Engine.Scenes;

/// <summary>
/// The largest values scene data may place: far beyond any level, well inside what floats and the
/// physics library handle, so a typo ("1e20") is an error naming the field instead of a scene the
/// physics refuses after the previous one is gone.
/// </summary>
public static class SceneLimits
{
    /// <summary>Most a position or scale component may be, either sign (m, or times).</summary>
    public const float MaxPlacement = 1e6f;
}
