using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using Ledgecat.Engine.UI;

/// <summary>
/// A hint text that names the player's own bindings: "{Jump}" in <see cref="format"/> becomes
/// what the bindings file binds to Jump ("Space (pad A)"). Filled each time the hint shows, so a
/// rebinding made meanwhile is what it says.
/// </summary>
public class BindingHint : MonoBehaviour
{
    /// <summary>The hint with actions in braces, e.g. "Press {Jump} to jump".</summary>
    public string format = "";

    /// <inheritdoc/>
    protected override void OnEnable() => Refresh();

    InputBindings? _filledFrom;
    string? _filledFormat, _filled;

    /// <summary>Writes the hint into this object's text (built again only when the bindings or the format changed).</summary>
    public void Refresh()
    {
        if (GetComponent<Text>() is not { } text) return;
        var bindings = InputSystem.bindings;
        if (_filled is null || !ReferenceEquals(bindings, _filledFrom) || _filledFormat != format)
        {
            _filled = BindingNames.Fill(format, bindings);
            _filledFrom = bindings;
            _filledFormat = format;
        }
        text.text = _filled;
    }
}
