namespace Ledgecat.Engine.Audio;

/// <summary>
/// The one music player of the run: it outlives scenes, so when the next scene names another loop the
/// two cross-fade, and when it names the same loop the music simply goes on. Sources marked
/// <see cref="AudioSource.crossFade"/> play through it. Fades follow unscaled time (a paused level keeps its music).
/// </summary>
public static class MusicPlayer
{
    /// <summary>Seconds a loop takes to fade in or out.</summary>
    public const float FadeSeconds = 1.5f;

    struct Deck
    {
        public AudioClip? Clip;
        public int Voice;
        public float Level;  // 0..1 along the fade
        public float Target; // 0 or 1
        public float Volume; // the source's own loudness
    }

    static Deck s_current, s_fading;
    static bool s_muted, s_installed;

    static MusicPlayer() => Runtime.Resetting += Reset;

    /// <summary>The loop the player is heading for (null when fading out or silent).</summary>
    public static AudioClip? current => s_current.Target > 0f ? s_current.Clip : null;

    /// <summary>Loudness of the current loop along its fade, 0..1 (before volume and mute).</summary>
    public static float currentLevel => s_current.Level;

    /// <summary>The loop fading out under the current one, or null.</summary>
    public static AudioClip? fading => s_fading.Clip;

    /// <summary>Silences the music at once; it keeps its place underneath.</summary>
    public static bool muted
    {
        get => s_muted;
        set
        {
            s_muted = value;
            Push(ref s_current);
            Push(ref s_fading);
        }
    }

    /// <summary>Plays <paramref name="clip"/> as a loop, cross-fading from whatever plays; the same loop just carries on.</summary>
    public static void Play(AudioClip clip, float volume)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Install();
        if (s_current.Clip != clip)
        {
            if (s_fading.Clip == clip) (s_current, s_fading) = (s_fading, s_current);
            else
            {
                StopDeck(ref s_fading);
                s_fading = s_current;
                s_current = new Deck { Clip = clip, Voice = AudioListener.output?.Play(clip, 0f, 1f, true) ?? 0 };
            }
            s_fading.Target = 0f;
        }
        s_current.Target = 1f;
        s_current.Volume = Math.Clamp(volume, 0f, 1f);
        Push(ref s_current);
    }

    /// <summary>Changes the loudness of <paramref name="clip"/> if it is the loop playing.</summary>
    public static void SetVolume(AudioClip clip, float volume)
    {
        if (s_current.Clip != clip) return;
        s_current.Volume = Math.Clamp(volume, 0f, 1f);
        Push(ref s_current);
    }

    /// <summary>Fades <paramref name="clip"/> out if it is the loop playing (its scene is going away).</summary>
    public static void Release(AudioClip clip)
    {
        if (s_current.Clip == clip) s_current.Target = 0f;
    }

    /// <summary>Moves the fades on by one frame of <paramref name="seconds"/>.</summary>
    public static void Advance(float seconds)
    {
        Fade(ref s_current, seconds);
        Fade(ref s_fading, seconds);
    }

    static void Fade(ref Deck d, float seconds)
    {
        if (d.Clip is null || d.Level == d.Target) return;
        float step = seconds / FadeSeconds;
        d.Level = d.Target > d.Level ? MathF.Min(d.Target, d.Level + step) : MathF.Max(d.Target, d.Level - step);
        if (d.Level <= 0f && d.Target <= 0f) StopDeck(ref d);
        else Push(ref d);
    }

    // An equal-power curve keeps the sum of two cross-fading loops about as loud as one.
    static void Push(ref Deck d)
    {
        if (d.Voice == 0) return;
        float gain = s_muted ? 0f : d.Volume * MathF.Sin(d.Level * MathF.PI * 0.5f) * AudioListener.volume;
        AudioListener.output?.SetVolume(d.Voice, gain);
    }

    static void StopDeck(ref Deck d)
    {
        if (d.Voice != 0) AudioListener.output?.Stop(d.Voice);
        d = default;
    }

    static void Install()
    {
        if (s_installed) return;
        s_installed = true;
        GameLoop.FrameEpilogue += Tick;
    }

    static void Tick() => Advance(Time.unscaledDeltaTime);

    internal static void RefreshVolume()
    {
        Push(ref s_current);
        Push(ref s_fading);
    }

    static void Reset()
    {
        StopDeck(ref s_current);
        StopDeck(ref s_fading);
        s_muted = false;
        if (s_installed) GameLoop.FrameEpilogue -= Tick;
        s_installed = false;
    }
}
