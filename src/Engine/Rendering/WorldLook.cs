using Ledgecat.Engine.Scenes;

namespace Ledgecat.Engine;

/// <summary>
/// How a level looks: a time of day (<see cref="preset"/>) and, where a level wants its own, explicit
/// colours that replace the preset's. The scene's <see cref="Light"/> still says where the sun is;
/// lamps are <see cref="Lamp"/> components. Drawing only: nothing here touches gameplay.
/// </summary>
public sealed class WorldLook : Behaviour, ISceneDataCheck
{
    private static readonly List<WorldLook> s_live = new();

    /// <summary>The time of day the unset colours come from.</summary>
    public LookPreset preset = LookPreset.Day;
    /// <summary>Sky colour overhead.</summary>
    public Color? zenith;
    /// <summary>Sky colour at the horizon, which is also the colour of the haze.</summary>
    public Color? horizon;
    /// <summary>Colour of the sunlight (and of the sun's disc).</summary>
    public Color? sunColor;
    /// <summary>Brightness of the sunlight.</summary>
    public float? sunIntensity;
    /// <summary>Light that reaches everywhere, from the sky.</summary>
    public Color? ambient;
    /// <summary>Distance where the haze begins, m.</summary>
    public float? hazeStart;
    /// <summary>Distance where the haze is thickest, m.</summary>
    public float? hazeEnd;
    /// <summary>How much of the sky the clouds cover, 0 (clear) to 1.</summary>
    public float? clouds;
    /// <summary>Whether the sun (or the moon at night) shows as a disc in the sky.</summary>
    public bool sunDisc = true;

    /// <summary>The first enabled look (one per scene).</summary>
    public static WorldLook? current => s_live.Count > 0 ? s_live[0] : null;

    /// <inheritdoc/>
    public SceneDataProblem? CheckSceneData()
    {
        if (hazeStart is { } s && !(s >= 0f && float.IsFinite(s)))
            return new SceneDataProblem(nameof(hazeStart), $"must be a finite distance of 0 or more (m), got {s}");
        if (hazeEnd is { } e && !(e > (hazeStart ?? 0f) && float.IsFinite(e)))
            return new SceneDataProblem(nameof(hazeEnd), $"must be a finite distance beyond hazeStart (m), got {e}");
        if (clouds is { } c && !(c >= 0f && c <= 1f))
            return new SceneDataProblem(nameof(clouds), $"must be from 0 to 1, got {c}");
        if (sunIntensity is { } i && !(i >= 0f && i <= 4f))
            return new SceneDataProblem(nameof(sunIntensity), $"must be from 0 to 4, got {i}");
        return null;
    }

    internal override void EngineEnable() => s_live.Add(this);
    internal override void EngineDisable() => s_live.Remove(this);
    internal static void ClearRegistry() => s_live.Clear();
}
