namespace Kelvaro.Controller;

/// <summary>
/// The player's choices for how the controls behave: hold or toggle for walk, crouch and aim, and
/// how far the follow camera sits. The options screen writes them; the defaults are the kit's own
/// behaviour (hold, the rig's own distance).
/// </summary>
public static class PlayerControlSettings
{
    static PlayerControlSettings() => Ledgecat.Engine.Runtime.Resetting += Reset;

    /// <summary>A press of walk switches walking on until the next press.</summary>
    public static bool WalkToggle;

    /// <summary>A press of crouch stays crouched until the next press.</summary>
    public static bool CrouchToggle;

    /// <summary>A press of aim (zoom) keeps aiming until the next press.</summary>
    public static bool ZoomToggle;

    /// <summary>Multiplier of the follow camera's distance.</summary>
    public static float CameraDistanceScale = 1f;

    /// <summary>Smallest and largest camera distance multiplier.</summary>
    public const float MinDistanceScale = 0.6f, MaxDistanceScale = 1.6f;

    /// <summary>The defaults.</summary>
    public static void Reset()
    {
        WalkToggle = false;
        CrouchToggle = false;
        ZoomToggle = false;
        CameraDistanceScale = 1f;
    }
}
