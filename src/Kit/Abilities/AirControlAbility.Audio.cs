namespace Kelvaro.Abilities;

public partial class AirControlAbility
{
    // Voice clips join once the character's audio player is on the branch.
    private void FetchAudio() { }

    private void PlayJumpVoice() { }

    private void PlayHardLandVoice() { }
}
