namespace Ledgecat.Engine.UI;

/// <summary>The sound a button makes when pressed.</summary>
public enum UiSound
{
    /// <summary>Back for buttons named Back, Close, Resume, Cancel or No; otherwise Click.</summary>
    Auto,
    Click,
    Back,
    None,
}
