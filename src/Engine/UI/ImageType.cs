namespace Ledgecat.Engine.UI;

/// <summary>How an <see cref="Image"/> fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple = 0,
    /// <summary>A part of the sprite by <see cref="Image.fillAmount"/>.</summary>
    Filled = 3,
}
