using Ledgecat.Engine.Input;

namespace Ledgecat.Game.Options;

/// <summary>
/// Rebinding as the controls page does it: one slot of one action gets a new control, unless that
/// control already serves another binding (of any action) or belongs to the window; the result is a
/// new set in which only the changed action is new.
/// </summary>
public static class BindingEditor
{
    /// <summary>Keys the window itself uses (controls panel, overlays, leave, full screen, screenshots, pointer).</summary>
    public static readonly Key[] HostKeys = [Key.F1, Key.F2, Key.F3, Key.F9, Key.F11, Key.F12, Key.LeftAlt];

    /// <summary>The slots the controls page shows for <paramref name="action"/>, in order.</summary>
    public static List<BindingSlot> Slots(InputAction action)
    {
        var slots = new List<BindingSlot>();
        if (action.Type == InputActionType.Button)
        {
            slots.Add(new BindingSlot(action.Name, BindingSlotKind.KeyboardMouse));
            slots.Add(new BindingSlot(action.Name, BindingSlotKind.Gamepad));
        }
        else if (action.Bindings.Any(b => b.Kind == InputBindingKind.KeyComposite))
        {
            slots.Add(new BindingSlot(action.Name, BindingSlotKind.CompositeUp));
            slots.Add(new BindingSlot(action.Name, BindingSlotKind.CompositeLeft));
            slots.Add(new BindingSlot(action.Name, BindingSlotKind.CompositeDown));
            slots.Add(new BindingSlot(action.Name, BindingSlotKind.CompositeRight));
        }
        return slots;
    }

    /// <summary>The control in <paramref name="slot"/> as a binding of its own (a composite's key as a key), or null when empty.</summary>
    public static InputBinding? Current(InputBindings bindings, BindingSlot slot)
    {
        var action = bindings.Find(slot.Action);
        var b = action?.Bindings.FirstOrDefault(slot.Holds);
        if (b == null) return null;
        return slot.Kind switch
        {
            BindingSlotKind.CompositeUp => KeyBinding(b.Up),
            BindingSlotKind.CompositeDown => KeyBinding(b.Down),
            BindingSlotKind.CompositeLeft => KeyBinding(b.Left),
            BindingSlotKind.CompositeRight => KeyBinding(b.Right),
            _ => b,
        };
    }

    /// <summary>
    /// <paramref name="bindings"/> with <paramref name="control"/> in <paramref name="slot"/>; null with
    /// <paramref name="refusal"/> saying why when it is refused (a conflict, a window key, the wrong device).
    /// </summary>
    public static InputBindings? Rebind(InputBindings bindings, BindingSlot slot, InputBinding control, out string? refusal)
    {
        refusal = null;
        var action = bindings.Find(slot.Action);
        if (action == null)
        {
            refusal = $"There is no action \"{slot.Action}\"";
            return null;
        }
        bool pad = control.Kind is InputBindingKind.GamepadButton or InputBindingKind.GamepadAxis;
        bool composite = slot.Kind >= BindingSlotKind.CompositeUp;
        if (pad != slot.TakesGamepad || (composite && control.Kind != InputBindingKind.Key))
        {
            refusal = slot.TakesGamepad ? "Press a gamepad button for this column" : composite ? "Press a key for this direction" : "Press a key or a mouse button for this column";
            return null;
        }
        if (control.Kind == InputBindingKind.Key && Array.IndexOf(HostKeys, control.Key) >= 0)
        {
            refusal = $"{BindingNames.Describe(control)} belongs to the game window";
            return null;
        }

        var old = action.Bindings.FirstOrDefault(slot.Holds);
        if (old != null && SameControl(Current(bindings, slot)!, control)) return bindings; // unchanged
        foreach (var other in bindings.Actions)
            foreach (var b in other.Bindings)
            {
                if (other == action && b == old && composite)
                {
                    if (CompositeUses(b, control.Key, except: slot.Kind)) return Refuse(out refusal, control, other.Name);
                    continue;
                }
                if (other == action && b == old) continue;
                if (Uses(b, control)) return Refuse(out refusal, control, other.Name);
            }

        var replaced = composite ? WithCompositeKey(old!, slot.Kind, control.Key) : control;
        var list = action.Bindings.ToList();
        if (old != null) list[list.IndexOf(old)] = replaced;
        else list.Add(replaced);
        return Replace(bindings, new InputAction(action.Name, action.Type, list, action.VirtualButton, action.VirtualAxisX, action.VirtualAxisY));
    }

    private static InputBindings? Refuse(out string refusal, InputBinding control, string user)
    {
        refusal = $"{BindingNames.Describe(control)} is already used by {user}: choose another, or change {user} first";
        return null;
    }

    /// <summary>A key binding of <paramref name="key"/>.</summary>
    public static InputBinding KeyBinding(Key key) => new() { Kind = InputBindingKind.Key, Key = key };

    private static bool SameControl(InputBinding a, InputBinding b) => a.Kind == b.Kind && a.Kind switch
    {
        InputBindingKind.Key => a.Key == b.Key,
        InputBindingKind.MouseButton => a.MouseButton == b.MouseButton,
        InputBindingKind.GamepadButton => a.GamepadButton == b.GamepadButton,
        InputBindingKind.GamepadAxis => a.GamepadAxis == b.GamepadAxis,
        _ => false,
    };

    // True when binding b reads the control (a key inside a four-key binding counts).
    private static bool Uses(InputBinding b, InputBinding control) =>
        b.Kind == InputBindingKind.KeyComposite
            ? control.Kind == InputBindingKind.Key && CompositeUses(b, control.Key, except: null)
            : SameControl(b, control);

    private static bool CompositeUses(InputBinding b, Key key, BindingSlotKind? except) =>
        (b.Up == key && except != BindingSlotKind.CompositeUp) || (b.Down == key && except != BindingSlotKind.CompositeDown)
        || (b.Left == key && except != BindingSlotKind.CompositeLeft) || (b.Right == key && except != BindingSlotKind.CompositeRight);

    private static InputBinding WithCompositeKey(InputBinding b, BindingSlotKind slot, Key key) => new()
    {
        Kind = InputBindingKind.KeyComposite,
        Up = slot == BindingSlotKind.CompositeUp ? key : b.Up,
        Down = slot == BindingSlotKind.CompositeDown ? key : b.Down,
        Left = slot == BindingSlotKind.CompositeLeft ? key : b.Left,
        Right = slot == BindingSlotKind.CompositeRight ? key : b.Right,
        Scale = b.Scale,
    };

    private static InputBindings Replace(InputBindings bindings, InputAction changed)
    {
        var actions = bindings.Actions.Select(a => a.Name == changed.Name ? changed : a).ToList();
        return new InputBindings(actions);
    }
}
