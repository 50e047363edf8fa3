using Ledgecat.Engine;
using Ledgecat.Engine.Presentation;
using Ledgecat.Engine.UI;

namespace Ledgecat.Game.Options;

/// <summary>
/// Gives its graphic the colour-blind-safe colour of its <see cref="role"/> while that palette is
/// chosen, and the colour the scene gave it otherwise. The safe colours come from a palette made to
/// stay apart under the common colour-vision deficiencies (blue, vermillion, orange, yellow).
/// </summary>
public class HudColour : MonoBehaviour
{
    /// <summary>What the colour says.</summary>
    public HudRole role = HudRole.Accent;

    private Graphic? _graphic;
    private Color _sceneColour;
    private bool _safeShown;

    /// <summary>The safe palette's colour for <paramref name="role"/>.</summary>
    public static Color SafeColour(HudRole role) => role switch
    {
        HudRole.Health => new Color(0.902f, 0.624f, 0f),   // orange #E69F00
        HudRole.Good => new Color(0f, 0.447f, 0.698f),     // blue #0072B2
        HudRole.Bad => new Color(0.835f, 0.369f, 0f),      // vermillion #D55E00
        _ => new Color(0.941f, 0.894f, 0.259f),            // yellow #F0E442
    };

    /// <inheritdoc/>
    protected override void Awake()
    {
        _graphic = GetComponent<Graphic>();
        if (_graphic != null) _sceneColour = _graphic.color;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (_graphic == null || PresentationSettings.ColourBlindHud == _safeShown) return;
        _safeShown = PresentationSettings.ColourBlindHud;
        // Keep the scene's alpha so a see-through plate stays see-through.
        _graphic.color = _safeShown ? SafeColour(role).WithAlpha(_sceneColour.a) : _sceneColour;
    }
}
