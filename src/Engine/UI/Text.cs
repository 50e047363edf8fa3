namespace Ledgecat.Engine.UI;

/// <summary>A text in a rectangle, wrapped at word boundaries to the rectangle's width.</summary>
public class Text : Graphic
{
    string _text = "";

    /// <summary>The text shown; null reads as empty.</summary>
    public string text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Letter height in canvas units.</summary>
    public int fontSize = 24;

    /// <summary>Weight of the font.</summary>
    public FontStyle fontStyle = FontStyle.Normal;

    /// <summary>Placement in the rectangle.</summary>
    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Wrap lines at the rectangle's width (false lets them run over).</summary>
    public bool wrap = true;

    /// <summary>Line spacing as a multiple of the font size.</summary>
    public float lineSpacing = 1.15f;

    /// <summary>Texts do not catch pointers unless asked to.</summary>
    public Text() => raycastTarget = false;
}
