using Ledgecat.Engine;
using Ledgecat.Engine.Audio;
using Ledgecat.Engine.UI;

/// <summary>
/// The settings panel: mutes and unmutes the music and the sound effects, remembers both in
/// PrefStore, and pauses the game while it is open. Each scene's panel applies the stored choice
/// when it is enabled, so a choice made in one scene holds in the next.
/// </summary>
public class SettingsScript : MonoBehaviour
{
    /// <summary>The music player.</summary>
    public AudioSource? musicSource;

    /// <summary>The sound-effect players.</summary>
    public AudioSource[] effectSource = [];

    /// <summary>Turns the music on; shown while it is muted.</summary>
    public GameObject? musicOn;

    /// <summary>Turns the music off; shown while it plays.</summary>
    public GameObject? musicOff;

    /// <summary>Turns the effects off; shown while they play.</summary>
    public GameObject? effectsOff;

    /// <summary>Turns the effects on; shown while they are muted.</summary>
    public GameObject? effectsOn;

    /// <summary>The panel itself.</summary>
    public GameObject? settingsPanel;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PrefKeys.MusicDisabled.Get() == 1) DisableMusic();
        if (PrefKeys.EffectsDisabled.Get() == 1) Disableffects();
    }

    /// <summary>Mutes the music and remembers it.</summary>
    public void DisableMusic() => SetMusic(muted: true);

    /// <summary>Unmutes the music and remembers it.</summary>
    public void EnableMusic() => SetMusic(muted: false);

    /// <summary>Mutes every effect source and remembers it.</summary>
    public void Disableffects() => SetEffects(muted: true);

    /// <summary>Unmutes every effect source and remembers it.</summary>
    public void EnableEffects() => SetEffects(muted: false);

    /// <summary>Opens the panel and pauses the game.</summary>
    public void OpenSettings()
    {
        AskInterstitialWhenSwitchedOn();
        Time.timeScale = 0f;
        SetActive(settingsPanel, true);
    }

    /// <summary>Closes the panel and lets time run, whatever paused it before.</summary>
    public void CloseSettings()
    {
        AskInterstitialWhenSwitchedOn();
        Time.timeScale = 1f;
        SetActive(settingsPanel, false);
    }

    void SetMusic(bool muted)
    {
        if (EngineObject.Exists(musicSource)) musicSource!.mute = muted;
        MusicPlayer.muted = muted; // at once, whichever scene's loop is playing
        PrefKeys.MusicDisabled.Set(muted ? 1 : 0);
        SetActive(musicOff, !muted);
        SetActive(musicOn, muted);
    }

    void SetEffects(bool muted)
    {
        foreach (var source in effectSource)
            if (EngineObject.Exists(source)) source.mute = muted;
        UiSounds.muted = muted;
        PrefKeys.EffectsDisabled.Set(muted ? 1 : 0);
        SetActive(effectsOff, !muted);
        SetActive(effectsOn, muted);
    }

    /// <summary>Applies the stored switches to the music player and the UI sounds (at start, before any scene has a panel).</summary>
    public static void ApplyStoredSwitches()
    {
        MusicPlayer.muted = PrefKeys.MusicDisabled.Get() == 1;
        UiSounds.muted = PrefKeys.EffectsDisabled.Get() == 1;
    }

    static void AskInterstitialWhenSwitchedOn()
    {
        if (PrefKeys.ZuzedazUrorova.Get() == 1) MenuAds.Controller?.DisplayInterstitialAd();
    }

    static void SetActive(GameObject? go, bool on)
    {
        if (EngineObject.Exists(go)) go!.SetActive(on);
    }
}
