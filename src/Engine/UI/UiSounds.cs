using Ledgecat.Engine.Audio;

namespace Ledgecat.Engine.UI;

/// <summary>
/// The sounds every control makes: a tick when the pointer or the focus reaches it, a click when it is
/// pressed, a softer falling note for going back. The host sets the clips; <see cref="muted"/> follows the
/// effects switch. Heard through <see cref="AudioListener.output"/>, nothing when there is none.
/// </summary>
public static class UiSounds
{
    static bool s_muted;

    static UiSounds() => Runtime.Resetting += () => s_muted = false;

    /// <summary>Pointer or focus reaching a control.</summary>
    public static AudioClip? hover { get; set; }

    /// <summary>A control pressed.</summary>
    public static AudioClip? click { get; set; }

    /// <summary>A back or close button, or the back key on a menu.</summary>
    public static AudioClip? back { get; set; }

    /// <summary>Loudness of the UI sounds, 0..1.</summary>
    public static float volume { get; set; } = 0.7f;

    /// <summary>True while the sound effects are switched off.</summary>
    public static bool muted
    {
        get => s_muted;
        set => s_muted = value;
    }

    /// <summary>Plays the hover tick.</summary>
    public static void Hover() => Play(hover, 0.5f);

    /// <summary>Plays the sound for a press of <paramref name="kind"/>.</summary>
    public static void Press(UiSound kind)
    {
        if (kind == UiSound.Back) Play(back, 1f);
        else if (kind != UiSound.None) Play(click, 1f);
    }

    static void Play(AudioClip? clip, float scale)
    {
        if (s_muted || clip is null) return;
        AudioListener.output?.Play(clip, volume * scale * AudioListener.volume, 1f, false);
    }

    /// <summary>Back for names with a word like Back, Close, Resume, Cancel or No; Click otherwise.</summary>
    public static UiSound ForName(string name)
    {
        foreach (Range r in name.AsSpan().Split(' '))
        {
            ReadOnlySpan<char> word = name.AsSpan()[r];
            if (word is "Back" or "Close" or "Resume" or "Cancel" or "No") return UiSound.Back;
        }
        return UiSound.Click;
    }
}
