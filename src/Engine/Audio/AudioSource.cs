namespace Ledgecat.Engine.Audio;

/// <summary>
/// Plays a clip (music, voice, effects) through the sound device, or silently where there is none; its
/// <see cref="isPlaying"/> follows the clip's length in real time either way, so game rules that wait for a
/// sound behave the same with and without a device.
/// </summary>
public sealed class AudioSource : MonoBehaviour
{
    static readonly List<AudioSource> s_sources = new();
    float _volume = 1f;
    bool _mute;
    int _voice;
    bool _playing;
    float _startedAt;

    static AudioSource() => Runtime.Resetting += s_sources.Clear;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? clip;

    /// <summary>Replay the clip when it ends.</summary>
    public bool loop;

    /// <summary>Play the clip when the source is enabled.</summary>
    public bool playOnAwake;

    /// <summary>
    /// Music: the clip loops through the persistent <see cref="MusicPlayer"/>, which cross-fades to it from the
    /// last scene's loop and fades it out when this source goes away; mute and volume reach the player.
    /// </summary>
    public bool crossFade;

    /// <summary>Playback speed and pitch factor (1 = as recorded).</summary>
    public float pitch = 1f;

    /// <summary>Loudness 0..1.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            PushVolume();
        }
    }

    /// <summary>Silences the source while true; it keeps playing (and counting) underneath.</summary>
    public bool mute
    {
        get => _mute;
        set
        {
            _mute = value;
            if (crossFade) MusicPlayer.muted = value; // the music switch holds for every scene's loop
            PushVolume();
        }
    }

    /// <summary>True from <see cref="Play"/> until the clip ends (never ends while looping) or <see cref="Stop"/>.</summary>
    public bool isPlaying
    {
        get
        {
            if (!_playing || clip is null) return false;
            if (loop) return true;
            return Time.realtimeSinceStartup - _startedAt < clip.length / MathF.Max(0.01f, pitch);
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get
        {
            if (!_playing || clip is null || clip.length <= 0f) return 0f;
            float t = (Time.realtimeSinceStartup - _startedAt) * pitch;
            return loop ? t % clip.length : MathF.Min(t, clip.length);
        }
    }

    float Effective => _mute ? 0f : _volume * AudioListener.volume;

    /// <summary>Plays <see cref="clip"/> from the start (stopping what this source was playing).</summary>
    public void Play()
    {
        Stop();
        if (clip is null) return;
        _playing = true;
        _startedAt = Time.realtimeSinceStartup;
        if (crossFade)
        {
            loop = true;
            MusicPlayer.Play(clip, _volume);
            return;
        }
        _voice = AudioListener.output?.Play(clip, Effective, pitch, loop) ?? 0;
    }

    /// <summary>Stops playing.</summary>
    public void Stop()
    {
        if (crossFade && _playing && clip is not null) MusicPlayer.Release(clip);
        if (_voice != 0) AudioListener.output?.Stop(_voice);
        _voice = 0;
        _playing = false;
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the source plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        AudioListener.output?.Play(oneShot, Effective * Math.Clamp(volumeScale, 0f, 1f), pitch, false);
    }

    void PushVolume()
    {
        if (crossFade && _playing && clip is not null) MusicPlayer.SetVolume(clip, _volume);
        if (_voice != 0) AudioListener.output?.SetVolume(_voice, Effective);
    }

    internal static void RefreshAllVolumes()
    {
        foreach (AudioSource s in s_sources) s.PushVolume();
        MusicPlayer.RefreshVolume();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        s_sources.Add(this);
        if (playOnAwake && clip is not null) Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        s_sources.Remove(this);
        Stop();
    }
}
