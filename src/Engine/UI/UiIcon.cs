namespace Ledgecat.Engine.UI;

/// <summary>A small icon drawn in code (no image file) in <see cref="Graphic.color"/>, filling its rectangle's shorter side.</summary>
public class UiIcon : Graphic
{
    /// <summary>Which icon.</summary>
    public IconShape shape = IconShape.Coin;

    /// <summary>Icons are decoration: pointers pass through to the control below.</summary>
    public UiIcon() => raycastTarget = false;
}
