using System.Text;

namespace Ledgecat.Engine.Input;

/// <summary>Bindings in words, for the controls panel and for hints that tell the player what to press.</summary>
public static class BindingNames
{
    /// <summary>A binding in words ("Space", "W/A/S/D", "left stick", "mouse right").</summary>
    public static string Describe(InputBinding b) => b.Kind switch
    {
        InputBindingKind.Key => KeyName(b.Key),
        InputBindingKind.MouseButton => $"mouse {b.MouseButton.ToString().ToLowerInvariant()}",
        InputBindingKind.GamepadButton => $"pad {b.GamepadButton}",
        InputBindingKind.GamepadAxis => $"pad {b.GamepadAxis}",
        InputBindingKind.KeyComposite => $"{KeyName(b.Up)}/{KeyName(b.Left)}/{KeyName(b.Down)}/{KeyName(b.Right)}",
        InputBindingKind.Stick => b.RightStick ? "right stick" : "left stick",
        InputBindingKind.MouseDelta => "mouse",
        _ => b.Kind.ToString(),
    };

    /// <summary>
    /// What to press for the action <paramref name="actionName"/>, short enough for a hint line: its
    /// first keyboard or mouse binding, then its first gamepad one in brackets ("Space (pad A)",
    /// "W/A/S/D (left stick)"); the action's own name when the bindings have no such action or it has no bindings.
    /// </summary>
    public static string ForAction(InputBindings bindings, string actionName)
    {
        var action = bindings.Find(actionName);
        if (action is null || action.Bindings.Count == 0) return actionName;
        string? desk = null, pad = null;
        foreach (var b in action.Bindings)
        {
            if (IsPad(b.Kind)) pad ??= Describe(b);
            else desk ??= Describe(b);
        }
        if (desk is null) return pad ?? actionName;
        return pad is null ? desk : $"{desk} ({pad})";
    }

    /// <summary>
    /// <paramref name="format"/> with every "{Action}" replaced by <see cref="ForAction"/> of that action;
    /// a brace without a closing one is kept as written.
    /// </summary>
    public static string Fill(string format, InputBindings bindings)
    {
        var sb = new StringBuilder(format.Length + 16);
        int i = 0;
        while (i < format.Length)
        {
            int open = format.IndexOf('{', i);
            int close = open < 0 ? -1 : format.IndexOf('}', open + 1);
            if (close < 0)
            {
                sb.Append(format, i, format.Length - i);
                break;
            }
            sb.Append(format, i, open - i);
            sb.Append(ForAction(bindings, format.Substring(open + 1, close - open - 1)));
            i = close + 1;
        }
        return sb.ToString();
    }

    static bool IsPad(InputBindingKind kind) =>
        kind is InputBindingKind.GamepadButton or InputBindingKind.GamepadAxis or InputBindingKind.Stick;

    static string KeyName(Key k) => k switch
    {
        Key.UpArrow => "↑", Key.DownArrow => "↓", Key.LeftArrow => "←", Key.RightArrow => "→",
        Key.LeftShift => "Left Shift", Key.LeftCtrl => "Left Ctrl", Key.Escape => "Esc",
        _ => k.ToString(),
    };
}
