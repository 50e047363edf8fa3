namespace Ledgecat.Engine.UI;

/// <summary>
/// The game's one look for every panel: the palette the scenes use, the state tints of controls and the
/// corner radii the renderer rounds panels and buttons with. docs/ui-theme.md shows them.
/// </summary>
public static class UiTheme
{
    /// <summary>Main action (Play, Resume, I agree): warm orange.</summary>
    public static readonly Color Primary = Hex(0xF27333);

    /// <summary>Other actions: slate blue.</summary>
    public static readonly Color Secondary = Hex(0x3F5A7A);

    /// <summary>Back, close and quiet actions: grey blue.</summary>
    public static readonly Color Neutral = Hex(0x56627A);

    /// <summary>Something switched on, or confirmed.</summary>
    public static readonly Color Good = Hex(0x3F8A5A);

    /// <summary>Something switched off, or destructive.</summary>
    public static readonly Color Bad = Hex(0x7A3F3F);

    /// <summary>Panel and plate fill.</summary>
    public static readonly Color Panel = Hex(0x243042);

    /// <summary>Titles and accents; also the focus ring.</summary>
    public static readonly Color Accent = Hex(0xFFD673);

    /// <summary>Body text.</summary>
    public static readonly Color Text = Hex(0xE6EBF5);

    /// <summary>Hovered or focused: a little brighter.</summary>
    public static readonly Color HighlightTint = new(1.14f, 1.14f, 1.14f);

    /// <summary>Pressed: darker.</summary>
    public static readonly Color PressedTint = new(0.78f, 0.78f, 0.8f);

    /// <summary>Not interactable: dim and half see-through.</summary>
    public static readonly Color DisabledTint = new(0.62f, 0.62f, 0.66f, 0.5f);

    /// <summary>Seconds a control's tint takes to follow its state.</summary>
    public const float FadeSeconds = 0.08f;

    /// <summary>Corner radius of buttons, reference pixels.</summary>
    public const float ButtonRadius = 12f;

    /// <summary>Corner radius of panels, reference pixels.</summary>
    public const float PanelRadius = 18f;

    static Color Hex(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
