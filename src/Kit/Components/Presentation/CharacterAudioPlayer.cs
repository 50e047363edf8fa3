using Ledgecat.Engine;
using Ledgecat.Engine.Audio;

namespace Kelvaro.Components;

/// <summary>
/// The character's two sound channels: the voice (jump and landing calls) and effects. A new
/// voice cuts off the one in progress; either channel may be absent, and then plays nothing.
/// </summary>
public class CharacterAudioPlayer : MonoBehaviour
{
    /// <summary>The voice channel (optional).</summary>
    public AudioSource? voiceSource;

    /// <summary>The effects channel (optional).</summary>
    public AudioSource? effectsSource;

    private Random _random = new();

    /// <summary>Makes the random choice among clips repeatable (tests, replays).</summary>
    public void SeedRandom(int seed) => _random = new Random(seed);

    /// <summary>Plays <paramref name="clip"/> on the voice channel, restarting any voice in progress.</summary>
    public void PlayVoice(AudioClip? clip) => PlayOn(voiceSource, clip);

    /// <summary>Plays one of <paramref name="clips"/>, chosen uniformly at random, on the voice channel.</summary>
    public void PlayVoice(IReadOnlyList<AudioClip>? clips) => PlayOn(voiceSource, Pick(clips));

    /// <summary>Plays <paramref name="clip"/> on the effects channel.</summary>
    public void PlayEffect(AudioClip? clip) => PlayOn(effectsSource, clip);

    /// <summary>Plays one of <paramref name="clips"/>, chosen uniformly at random, on the effects channel.</summary>
    public void PlayEffect(IReadOnlyList<AudioClip>? clips) => PlayOn(effectsSource, Pick(clips));

    private AudioClip? Pick(IReadOnlyList<AudioClip>? clips)
        => clips is null || clips.Count == 0 ? null : clips[_random.Next(clips.Count)];

    private static void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (!EngineObject.Exists(source) || clip is null) return;
        source!.clip = clip;
        source.Play();
    }
}
