using Ledgecat.Engine.Input;

namespace Kelvaro.Controller;

// Walk, crouch and aim either follow the button (held) or flip on each press (toggle), as the player chose.
public partial class TPSPlayerController
{
    private bool _walkLatched, _crouchLatched, _zoomLatched;

    private static bool HeldOrToggled(string button, bool toggle, ref bool latched)
    {
        if (!toggle)
        {
            latched = false;
            return CrossPlatformInput.GetButton(button);
        }
        if (CrossPlatformInput.GetButtonDown(button)) latched = !latched;
        return latched;
    }

    private bool ReadWalk() => HeldOrToggled("Walk", PlayerControlSettings.WalkToggle, ref _walkLatched);

    private bool ReadCrouch() => HeldOrToggled("Crouch", PlayerControlSettings.CrouchToggle, ref _crouchLatched);

    private bool ReadZoom() => HeldOrToggled("Zoom", PlayerControlSettings.ZoomToggle, ref _zoomLatched);
}
