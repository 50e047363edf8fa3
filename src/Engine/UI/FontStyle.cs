namespace Ledgecat.Engine.UI;

/// <summary>Weight of a text's font.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
}
