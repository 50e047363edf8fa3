namespace Kelvaro.Controller;

// The player's camera distance: the rig's own distance times their multiplier.
public partial class FollowCameraRig
{
    private float WantedDistance()
    {
        float scale = PlayerControlSettings.CameraDistanceScale;
        if (!float.IsFinite(scale)) return distance;
        return distance * Math.Clamp(scale, PlayerControlSettings.MinDistanceScale, PlayerControlSettings.MaxDistanceScale);
    }
}
