using System.Numerics;
using Ledgecat.Engine.Input;

namespace Ledgecat.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus for menus: runs at the start of every gameplay frame, after the
/// pointers, over the buttons of the active <see cref="NavigationGroup"/>. Focus moves to the
/// nearest button in the pressed direction; the focused button shows its highlight tint and grows a little.
/// </summary>
public static class MenuNavigation
{
    const float StickThreshold = 0.5f;
    const float FocusScale = 1.08f;
    static readonly List<NavigationGroup> s_groups = new();
    static readonly List<Selectable> s_candidates = new();
    static Selectable? s_focused;
    static Vector3 s_focusedScale;
    static NavigationGroup? s_focusGroup;
    static Vector2 s_stickBefore;
    static bool s_installed;

    static MenuNavigation() => Runtime.Resetting += Reset;

    /// <summary>The control with the keyboard focus, or null.</summary>
    public static Selectable? focused => s_focused is not null && EngineObject.Exists(s_focused) ? s_focused : null;

    /// <summary>Hooks the navigation into the frame loop (done by the first group; harmless to repeat).</summary>
    public static void Install()
    {
        if (s_installed) return;
        s_installed = true;
        GameLoop.FramePrologue += Process;
    }

    internal static void Enter(NavigationGroup group)
    {
        s_groups.Remove(group);
        s_groups.Add(group);
    }

    internal static void Leave(NavigationGroup group) => s_groups.Remove(group);

    static void Reset()
    {
        s_groups.Clear();
        s_candidates.Clear();
        s_focused = null;
        s_focusGroup = null;
        s_stickBefore = Vector2.Zero;
        if (s_installed) GameLoop.FramePrologue -= Process;
        s_installed = false;
    }

    /// <summary>Reads this frame's keys and gamepad and moves, presses or backs. Tests may call it directly.</summary>
    public static void Process()
    {
        NavigationGroup? group = TopGroup();
        if (group is null)
        {
            SetFocus(null);
            return;
        }
        Collect(group);
        if (s_focusGroup != group || focused is not { } current || !s_candidates.Contains(current))
            SetFocus(Initial(group));
        s_focusGroup = group;

        Vector2 move = Direction();
        if (move != Vector2.Zero && focused is { } from && Nearest(from, move) is { } next)
        {
            SetFocus(next);
            UiSounds.Hover();
        }
        if (Submitted() && focused is Button button && button.interactable && button.isActiveAndEnabled)
        {
            try { button.Press(); }
            catch (Exception e) when (GameLoop.Report(e, button)) { }
        }
        else if (Backed())
        {
            if (group.onBack.Count > 0) UiSounds.Press(UiSound.Back);
            try { group.Back(); }
            catch (Exception e) when (GameLoop.Report(e, group)) { }
        }
    }

    static NavigationGroup? TopGroup()
    {
        for (int i = s_groups.Count - 1; i >= 0; i--)
        {
            NavigationGroup g = s_groups[i];
            if (EngineObject.Exists(g) && g.isActiveAndEnabled) return g;
        }
        return null;
    }

    static void Collect(NavigationGroup group)
    {
        s_candidates.Clear();
        foreach (Selectable s in group.GetComponentsInChildren<Selectable>())
            if (s.isActiveAndEnabled && s.interactable) s_candidates.Add(s);
    }

    static Selectable? Initial(NavigationGroup group)
    {
        if (group.firstSelected is { } first && s_candidates.Contains(first)) return first;
        return s_candidates.Count > 0 ? s_candidates[0] : null;
    }

    // The nearest control ahead in the direction, favouring those straight ahead over those to the side.
    static Selectable? Nearest(Selectable from, Vector2 direction)
    {
        Vector2 origin = Centre(from);
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (Selectable s in s_candidates)
        {
            if (s == from) continue;
            Vector2 d = Centre(s) - origin;
            float ahead = Vector2.Dot(d, direction);
            if (ahead <= 1f) continue;
            float side = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = ahead + 2f * side;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    static Vector2 Centre(Selectable s) => s.GetComponent<RectTransform>() is { } rt ? rt.screenCenter : Vector2.Zero;

    static void SetFocus(Selectable? next)
    {
        if (next == s_focused && (next is null || EngineObject.Exists(next))) return;
        if (s_focused is not null && EngineObject.Exists(s_focused))
        {
            s_focused.isFocused = false;
            s_focused.transform.localScale = s_focusedScale;
        }
        s_focused = next;
        if (next is null) return;
        next.isFocused = true;
        s_focusedScale = next.transform.localScale;
        next.transform.localScale = s_focusedScale * FocusScale;
    }

    // y up, as the canvas: Up is +y.
    static Vector2 Direction()
    {
        if (InputDevices.GetKeyDown(Key.UpArrow) || InputDevices.GetGamepadButtonDown(GamepadButton.DpadUp)) return Vector2.UnitY;
        if (InputDevices.GetKeyDown(Key.DownArrow) || InputDevices.GetGamepadButtonDown(GamepadButton.DpadDown)) return -Vector2.UnitY;
        if (InputDevices.GetKeyDown(Key.LeftArrow) || InputDevices.GetGamepadButtonDown(GamepadButton.DpadLeft)) return -Vector2.UnitX;
        if (InputDevices.GetKeyDown(Key.RightArrow) || InputDevices.GetGamepadButtonDown(GamepadButton.DpadRight)) return Vector2.UnitX;
        // The stick moves once each time it is pushed past the threshold.
        var stick = new Vector2(InputDevices.GetGamepadAxis(GamepadAxis.LeftX), InputDevices.GetGamepadAxis(GamepadAxis.LeftY));
        Vector2 before = s_stickBefore;
        s_stickBefore = stick;
        if (stick.Y > StickThreshold && before.Y <= StickThreshold) return Vector2.UnitY;
        if (stick.Y < -StickThreshold && before.Y >= -StickThreshold) return -Vector2.UnitY;
        if (stick.X < -StickThreshold && before.X >= -StickThreshold) return -Vector2.UnitX;
        if (stick.X > StickThreshold && before.X <= StickThreshold) return Vector2.UnitX;
        return Vector2.Zero;
    }

    static bool Submitted() =>
        InputDevices.GetKeyDown(Key.Enter) || InputDevices.GetKeyDown(Key.NumpadEnter) || InputDevices.GetGamepadButtonDown(GamepadButton.A);

    static bool Backed() => InputDevices.GetKeyDown(Key.Escape) || InputDevices.GetGamepadButtonDown(GamepadButton.B);
}
