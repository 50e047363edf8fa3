using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine;

/// <summary>
/// A point of light (a street lamp, a bulb): lights what lies within <see cref="range"/> of its
/// object. The renderer uses the few lamps nearest the camera. Drawing only.
/// </summary>
public sealed class Lamp : Behaviour, ISceneDataCheck
{
    private static readonly List<Lamp> s_live = new();

    /// <summary>Colour of the light.</summary>
    public Color color = new(1f, 0.78f, 0.47f);
    /// <summary>Distance where the light has faded out, m.</summary>
    public float range = 7f;
    /// <summary>Brightness at the lamp.</summary>
    public float intensity = 1.4f;

    /// <summary>The enabled lamps.</summary>
    public static IReadOnlyList<Lamp> live => s_live;

    /// <inheritdoc/>
    public SceneDataProblem? CheckSceneData()
    {
        if (!(range > 0f && range <= 60f))
            return new SceneDataProblem(nameof(range), $"must be above 0 and at most 60 (m), got {range}");
        if (!(intensity >= 0f && intensity <= 8f))
            return new SceneDataProblem(nameof(intensity), $"must be from 0 to 8, got {intensity}");
        return null;
    }

    internal override void EngineEnable() => s_live.Add(this);
    internal override void EngineDisable() => s_live.Remove(this);
    internal static void ClearRegistry() => s_live.Clear();
}
