using Kelvaro.Components;
using Ledgecat.Engine.Audio;

namespace Kelvaro.Abilities;

public partial class AirControlAbility
{
    /// <summary>Voice clip played on a jump.</summary>
    public AudioClip? jumpEffort;
    /// <summary>Voice clip played on a hard landing.</summary>
    public AudioClip? hardLandClip;

    private CharacterAudioPlayer? _audioPlayer;

    private void FetchAudio() => _audioPlayer = GetComponent<CharacterAudioPlayer>();

    private void PlayJumpVoice() => _audioPlayer?.PlayVoice(jumpEffort);

    private void PlayHardLandVoice() => _audioPlayer?.PlayVoice(hardLandClip);
}
