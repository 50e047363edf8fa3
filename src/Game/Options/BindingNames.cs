/*
 * Turns controls into short display text, which BindingEditor puts into its refusal messages.
 * Describe switches on the binding's kind and reads just the fields that kind uses, handing keys
 * to Key and gamepad buttons to Pad. A four-key binding is listed up, left, down, right, so W, A,
 * S and D read "W A S D". Nothing is stored, and a value without an arm of its own falls back to
 * its enum name.
 */
using Ledgecat.Engine.Input;

namespace Ledgecat.Game.Options;

/// <summary>Controls in the words the options screen shows ("Space", "Left Shift", "Mouse right", "LB").</summary>
public static class BindingNames
{
    /// <summary>A binding in a few words.</summary>
    public static string Describe(InputBinding b) => b.Kind switch
    {
        InputBindingKind.Key => Key(b.Key),
        InputBindingKind.MouseButton => "Mouse " + b.MouseButton.ToString().ToLowerInvariant(),
        InputBindingKind.GamepadButton => Pad(b.GamepadButton),
        InputBindingKind.GamepadAxis => b.GamepadAxis switch
        {
            GamepadAxis.LeftTrigger => "LT",
            GamepadAxis.RightTrigger => "RT",
            _ => b.GamepadAxis.ToString(),
        },
        InputBindingKind.KeyComposite => $"{Key(b.Up)} {Key(b.Left)} {Key(b.Down)} {Key(b.Right)}",
        InputBindingKind.Stick => b.RightStick ? "Right stick" : "Left stick",
        InputBindingKind.MouseDelta => "Mouse",
        _ => b.Kind.ToString(),
    };

    /// <summary>A key's name.</summary>
    public static string Key(Key k) => k switch
    {
        Engine.Input.Key.UpArrow => "Up", Engine.Input.Key.DownArrow => "Down",
        Engine.Input.Key.LeftArrow => "Left", Engine.Input.Key.RightArrow => "Right",
        Engine.Input.Key.LeftShift => "Left Shift", Engine.Input.Key.RightShift => "Right Shift",
        Engine.Input.Key.LeftCtrl => "Left Ctrl", Engine.Input.Key.RightCtrl => "Right Ctrl",
        Engine.Input.Key.LeftAlt => "Left Alt", Engine.Input.Key.RightAlt => "Right Alt",
        Engine.Input.Key.Escape => "Esc",
        >= Engine.Input.Key.Digit0 and <= Engine.Input.Key.Digit9 => ((int)(k - Engine.Input.Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => k.ToString(),
    };

    /// <summary>
    /// Gives the bumpers, stick presses and D-pad their short names. A button without an arm shows
    /// its enum identifier, so a new GamepadButton member reaches the player under its code name
    /// until it gets an arm here.
    /// </summary>
    private static string Pad(GamepadButton b) => b switch
    {
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftStickPress => "L3",
        GamepadButton.RightStickPress => "R3",
        GamepadButton.DpadUp => "D-pad up",
        GamepadButton.DpadDown => "D-pad down",
        GamepadButton.DpadLeft => "D-pad left",
        GamepadButton.DpadRight => "D-pad right",
        _ => b.ToString(),
    };
}
