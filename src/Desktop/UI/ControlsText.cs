using System.Text;
using Ledgecat.Engine.Input;

namespace Ledgecat.Desktop.UI;

/// <summary>The controls as the bindings file sets them, in words: one line per action.</summary>
internal static class ControlsText
{
    /// <summary>Lines "Action: binding, binding" for every action of <paramref name="bindings"/>, then the host keys.</summary>
    public static List<string> Lines(InputBindings bindings)
    {
        var lines = new List<string>();
        foreach (InputAction a in bindings.Actions)
        {
            var sb = new StringBuilder();
            sb.Append(a.Name).Append(": ");
            for (int i = 0; i < a.Bindings.Count; i++)
            {
                if (i > 0) sb.Append(", ");
                sb.Append(Describe(a.Bindings[i]));
            }
            lines.Add(sb.ToString());
        }
        lines.Add("");
        lines.Add("F1 controls   F2 frame times   F3 debug shapes   F9 leave / return   F11 fullscreen   F12 screenshot");
        lines.Add("Hold Left Alt to use the on-screen controls with the mouse");
        return lines;
    }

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

    static string KeyName(Key k) => k switch
    {
        Key.UpArrow => "↑", Key.DownArrow => "↓", Key.LeftArrow => "←", Key.RightArrow => "→",
        Key.LeftShift => "Left Shift", Key.LeftCtrl => "Left Ctrl", Key.Escape => "Esc",
        _ => k.ToString(),
    };
}
