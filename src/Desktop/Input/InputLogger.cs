/*
 * Writes a log line for each key or mouse button that went down or up in a gameplay frame, and for
 * each pad button that went down. AfterFrame asks InputDevices about every enum value and stamps
 * each line with the frame count, so it must run once per gameplay frame, or a change is repeated
 * or missed.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Input;
using EngineMouse = Ledgecat.Engine.Input.MouseButton;
using EnginePad = Ledgecat.Engine.Input.GamepadButton;

namespace Ledgecat.Desktop.Input;

/// <summary>Logs every key, mouse and gamepad button change the engine saw in a gameplay frame (--log-input).</summary>
internal static class InputLogger
{
    /// <summary>
    /// Read once and kept, since the loops below run every frame and Enum.GetValues builds a new
    /// array per call.
    /// </summary>
    static readonly Key[] s_keys = Enum.GetValues<Key>();
    static readonly EngineMouse[] s_mouseButtons = Enum.GetValues<EngineMouse>();
    static readonly EnginePad[] s_padButtons = Enum.GetValues<EnginePad>();

    /// <summary>Call once after each gameplay frame.</summary>
    public static void AfterFrame()
    {
        foreach (Key k in s_keys)
        {
            if (k == Key.None) continue;
            if (InputDevices.GetKeyDown(k)) Log.Info($"Input: key {k} down (frame {Time.frameCount})");
            else if (InputDevices.GetKeyUp(k)) Log.Info($"Input: key {k} up (frame {Time.frameCount})");
        }
        foreach (EngineMouse b in s_mouseButtons)
        {
            if (InputDevices.GetMouseButtonDown(b)) Log.Info($"Input: mouse {b} down at {InputDevices.mousePosition} (frame {Time.frameCount})");
            else if (InputDevices.GetMouseButtonUp(b)) Log.Info($"Input: mouse {b} up (frame {Time.frameCount})");
        }
        foreach (EnginePad b in s_padButtons)
            if (InputDevices.GetGamepadButtonDown(b)) Log.Info($"Input: pad {b} down (frame {Time.frameCount})");
    }
}
