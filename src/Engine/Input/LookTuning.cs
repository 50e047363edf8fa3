namespace Ledgecat.Engine.Input;

/// <summary>
/// The player's look settings, applied where the devices are read: mouse movement and the right
/// stick are scaled separately, and invert Y flips both. Scripted look values are left alone.
/// </summary>
public static class LookTuning
{
    /// <summary>Multiplier of mouse movement (1: the bindings file's own scale).</summary>
    public static float MouseSensitivity = 1f;

    /// <summary>Multiplier of the right stick.</summary>
    public static float StickSensitivity = 1f;

    /// <summary>Pushing up (or moving the mouse up) looks down.</summary>
    public static bool InvertY;

    /// <summary>The defaults.</summary>
    public static void Reset()
    {
        MouseSensitivity = 1f;
        StickSensitivity = 1f;
        InvertY = false;
    }

    internal static System.Numerics.Vector2 Apply(System.Numerics.Vector2 v, float sensitivity) =>
        new(v.X * sensitivity, (InvertY ? -v.Y : v.Y) * sensitivity);
}
