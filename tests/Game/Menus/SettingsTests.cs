/*
 * Covers the sound switches and the pause of the settings panel, and whether the stored switches
 * reach the audio sources in a later run and in a level. A later run is made with StartRun on the
 * same device, which gives a fresh engine reading the same stored values. AssertSound compares the
 * sources with the on and off controls, while RecordingAudioOutput shows what volume reaches the
 * audio device. Because each run has a new engine, the recorder must be attached again after
 * StartRun and before the menu loads.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Audio;
using Ledgecat.Engine.UI;

namespace Ledgecat.Game.Tests.Menus;

public sealed class SettingsTests : IDisposable
{
    readonly MenuDevice _device = new();

    public void Dispose() => _device.Dispose();

    static SettingsScript OpenMenu()
    {
        MenuDevice.Load("Menu");
        GameLoop.Step(GameLoop.StepLength);
        return EngineObject.FindObjectOfType<SettingsScript>()!;
    }

    /// <summary>
    /// Checks that sources and controls agree. The control on show is the one that changes the
    /// state: with music playing, musicOff is active and musicOn hidden, and muting swaps them.
    /// </summary>
    static void AssertSound(SettingsScript s, bool musicMuted, bool effectsMuted)
    {
        Assert.Equal(musicMuted, s.musicSource!.mute);
        // Needed because the check on all sources below would pass on an empty collection.
        Assert.NotEmpty(s.effectSource);
        Assert.All(s.effectSource, e => Assert.Equal(effectsMuted, e.mute));
        Assert.Equal((!musicMuted, musicMuted), (s.musicOff!.activeSelf, s.musicOn!.activeSelf));
        Assert.Equal((!effectsMuted, effectsMuted), (s.effectsOff!.activeSelf, s.effectsOn!.activeSelf));
    }

    [Fact]
    public void Switches_pressed_in_one_run_are_stored_and_mute_the_sources_of_the_next_run()
    {
        var device = new RecordingAudioOutput();
        // Set before the menu loads, so the recorder receives the voice of the menu music when it
        // starts.
        AudioListener.output = device;
        var first = OpenMenu();
        var music = first.musicSource!.clip!;
        // VolumeOf also demands exactly one playing voice of this clip, so music started twice
        // fails here as well.
        Assert.True(device.VolumeOf(music) > 0f, "the menu music is not heard");
        AssertSound(first, musicMuted: false, effectsMuted: false); // a first run plays everything
        Assert.True(first.musicSource!.isPlaying, "the menu music did not start");
        first.OpenSettings();
        MenuDevice.Find<Button>("Music Off Button").Press();
        MenuDevice.Find<Button>("Effects Off Button").Press();
        AssertSound(first, musicMuted: true, effectsMuted: true); // at once, in this run
        // Muting lowers the voice to 0 but keeps it playing; a stopped voice would be gone from
        // the recorder and VolumeOf would throw.
        Assert.Equal(0f, device.VolumeOf(music));
        first.CloseSettings();
        GameLoop.Step(GameLoop.StepLength);

        _device.StartRun();
        device = new RecordingAudioOutput();
        AudioListener.output = device;
        var second = OpenMenu();
        Assert.Equal(0f, device.VolumeOf(second.musicSource!.clip!));
        Assert.Equal((1, 1), (PrefKeys.MusicDisabled.Get(), PrefKeys.EffectsDisabled.Get()));
        AssertSound(second, musicMuted: true, effectsMuted: true);

        // Only the music is switched back on, so the third run must have music heard and effects
        // still muted, which shows the two flags are kept apart.
        second.EnableMusic();
        GameLoop.Step(GameLoop.StepLength);
        _device.StartRun();
        AssertSound(OpenMenu(), musicMuted: false, effectsMuted: true);
    }

    [Fact]
    public void The_panel_pauses_while_open_and_closing_always_lets_time_run()
    {
        var settings = OpenMenu();
        settings.OpenSettings();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(settings.settingsPanel!.activeSelf);
        Time.timeScale = 0.5f; // something else slowed the game meanwhile
        // Closing sets the scale to 1 instead of restoring an earlier value: it goes 0, then 0.5,
        // then 1.
        settings.CloseSettings();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(settings.settingsPanel.activeSelf);
    }

    [Fact]
    public void Without_effect_sources_the_switch_only_stores_the_flag_and_swaps_the_controls()
    {
        // No scene is loaded: the script sits on a bare object with just the two effect controls
        // assigned, so the switch must cope without any source to mute.
        var go = new GameObject("Panel");
        var on = new GameObject("On");
        var off = new GameObject("Off");
        var s = go.AddComponent<SettingsScript>();
        (s.effectsOn, s.effectsOff) = (on, off);
        s.Disableffects();
        Assert.Equal(1, PrefKeys.EffectsDisabled.Get());
        Assert.Equal((true, false), (on.activeSelf, off.activeSelf));
    }

    [Theory]
    [InlineData("playground")]
    [InlineData("climbing-course")]
    [InlineData("ground-course")]
    public void Effects_switched_off_in_the_menu_stay_off_for_the_cat_in_a_level(string level)
    {
        // Stored before the level loads, and the menu is never opened, so the level has to apply
        // the flag itself.
        PrefKeys.EffectsDisabled.Set(1);
        MenuDevice.Load(level);
        GameLoop.Step(GameLoop.StepLength);
        var cat = GameObject.FindWithTag("Player")!;
        // The argument includes inactive children, so a source that is switched on later in the
        // level is checked too.
        var sources = cat.GetComponentsInChildren<AudioSource>(true);
        Assert.NotEmpty(sources);
        Assert.All(sources, source => Assert.True(source.mute, $"{source.gameObject.name} plays with the effects switched off"));
    }
}
