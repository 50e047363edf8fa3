namespace Ledgecat.Engine.UI;

/// <summary>How the renderer shapes a plain (sprite-less) image.</summary>
public enum ImageStyle
{
    /// <summary>Button when a control shows its state on it, Plain otherwise.</summary>
    Auto,
    /// <summary>A square-cornered rectangle (screen shades, dimmers).</summary>
    Plain,
    /// <summary>A rounded plate with a soft shadow and a light rim.</summary>
    Panel,
    /// <summary>A rounded button with a darker lip; a ring while focused.</summary>
    Button,
    /// <summary>Fully rounded ends (bars, badges).</summary>
    Pill,
}
