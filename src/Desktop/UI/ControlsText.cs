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
                sb.Append(BindingNames.Describe(a.Bindings[i]));
            }
            lines.Add(sb.ToString());
        }
        lines.Add("");
        lines.Add("F1 controls   F2 frame times   F3 debug shapes   F9 leave / return   F11 fullscreen   F12 screenshot");
        lines.Add("Hold Left Alt to use the on-screen controls with the mouse");
        return lines;
    }
}
