using Ledgecat.Engine.Input;

namespace Ledgecat.Game.Options;

/// <summary>Which control of an action the player rebinds: the keyboard-or-mouse one, the gamepad one, or one key of a four-key move.</summary>
public enum BindingSlotKind
{
    /// <summary>A key or a mouse button.</summary>
    KeyboardMouse,

    /// <summary>A gamepad button or trigger.</summary>
    Gamepad,

    /// <summary>One direction of the action's first four-key binding.</summary>
    CompositeUp,
    CompositeDown,
    CompositeLeft,
    CompositeRight,
}

/// <summary>One rebindable place: an action and a slot of it.</summary>
public readonly record struct BindingSlot(string Action, BindingSlotKind Kind)
{
    /// <summary>True for a slot that takes a gamepad control.</summary>
    public bool TakesGamepad => Kind == BindingSlotKind.Gamepad;

    /// <summary>True when <paramref name="b"/> is the kind of binding this slot holds.</summary>
    public bool Holds(InputBinding b) => Kind switch
    {
        BindingSlotKind.KeyboardMouse => b.Kind is InputBindingKind.Key or InputBindingKind.MouseButton,
        BindingSlotKind.Gamepad => b.Kind is InputBindingKind.GamepadButton or InputBindingKind.GamepadAxis,
        _ => b.Kind == InputBindingKind.KeyComposite,
    };
}
