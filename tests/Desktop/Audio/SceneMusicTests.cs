/*
 * Checks the music that carries over between scenes: the cross-fade, the same loop going on
 * unbroken, and the settings panel's music switch. The constructor writes three small scenes into
 * a temporary folder, points SceneLoader at it and installs a RecordingOutput. Each test then
 * loads scenes with Load, runs the game for part or all of MusicPlayer.FadeSeconds, and reads the
 * recorded volume of a voice. Dispose undoes the static settings and deletes the folder.
 */
using Ledgecat.Content.Audio;
using Ledgecat.Engine;
using Ledgecat.Engine.Audio;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Desktop.Tests.Audio;

public sealed class SceneMusicTests : FreshEngine, IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "ledgecat-music-" + Guid.NewGuid().ToString("N"));
    readonly RecordingOutput _out = new();

    public SceneMusicTests()
    {
        GeneratedClips.RegisterWithScenes();
        Directory.CreateDirectory(_dir);
        SceneLoader.ScenesFolder = _dir;
        Scene("Menu", "music_menu");
        // Same clip as Menu, so going from one to the other must not start a new voice.
        Scene("Selection", "music_menu");
        Scene("Rooftops", "music_dusk");
        AudioListener.output = _out;
        Ledgecat.Engine.Storage.PrefStore.DeleteAll();
    }

    public void Dispose()
    {
        AudioListener.output = null;
        SceneLoader.ScenesFolder = Path.Combine(AppContext.BaseDirectory, "data", "scenes");
        Directory.Delete(_dir, true);
    }

    // A scene with its loop (at 0.5) and the settings panel's music switch wired to it.
    void Scene(string name, string clip) => File.WriteAllText(Path.Combine(_dir, name + ".json"), $$"""
        { "objects": [
          { "id": "Music", "name": "Music", "components": [ { "type": "AudioSource", "fields": { "clip": "{{clip}}", "crossFade": true, "loop": true, "playOnAwake": true, "volume": 0.5 } } ] },
          { "name": "Sound", "components": [ { "type": "SettingsScript", "fields": { "musicSource": "#Music" } } ] } ] }
        """);

    void Load(string scene)
    {
        // The step after the load gives the new scene a frame before the test looks at it.
        SceneManager.LoadScene(scene);
        GameLoop.Step(GameLoop.StepLength);
    }

    [Fact]
    public void The_next_scene_s_loop_cross_fades_in_as_the_last_fades_out_and_the_same_loop_carries_on()
    {
        Load("Menu");
        GameLoop.RunFor(MusicPlayer.FadeSeconds + 0.1f);
        // The clip that scenes call music_menu has music_loop as its own name, and the output
        // records that one.
        int menu = _out.VoiceOf("music_loop");
        Assert.Equal(0.5f, _out.Volume[menu], 3);

        Load("Selection"); // the same loop: no restart, no dip
        GameLoop.RunFor(0.5f);
        Assert.Single(_out.Played);
        Assert.Equal(0.5f, _out.Volume[menu], 3);

        Load("Rooftops");
        GameLoop.RunFor(MusicPlayer.FadeSeconds / 2f);
        int dusk = _out.VoiceOf("music_dusk");
        // Halfway through the fade both voices must be strictly between silence and the full 0.5,
        // and the old one must not be stopped yet.
        Assert.InRange(_out.Volume[menu], 0.05f, 0.45f);
        Assert.InRange(_out.Volume[dusk], 0.05f, 0.45f);
        Assert.DoesNotContain(menu, _out.Stopped);

        GameLoop.RunFor(MusicPlayer.FadeSeconds);
        Assert.Contains(menu, _out.Stopped);
        Assert.Equal(0.5f, _out.Volume[dusk], 3);
        Assert.Same(GeneratedClips.Music("music_dusk"), MusicPlayer.current);
    }

    [Fact]
    public void The_music_switch_silences_the_loop_at_once_holds_in_the_next_scene_and_a_pause_does_not_stop_the_fade()
    {
        Load("Menu");
        GameLoop.RunFor(MusicPlayer.FadeSeconds + 0.1f);
        var settings = EngineObject.FindObjectOfType<SettingsScript>()!;
        settings.DisableMusic();
        Assert.Equal(0f, _out.Volume[_out.VoiceOf("music_loop")]); // before another frame

        Time.timeScale = 0f; // a paused level: the fade runs on unscaled time
        Load("Rooftops");
        GameLoop.RunFor(MusicPlayer.FadeSeconds + 0.1f);
        int dusk = _out.VoiceOf("music_dusk");
        Assert.Equal(0f, _out.Volume[dusk]);
        // The level has reached 1 although game time stands still, so the fade has finished and
        // the 0 volume comes from the switch alone.
        Assert.Equal(1f, MusicPlayer.currentLevel);

        // The panel is looked up again because the new scene has its own. No step follows, so the
        // volume must come back within the call.
        EngineObject.FindObjectOfType<SettingsScript>()!.EnableMusic();
        Assert.Equal(0.5f, _out.Volume[dusk], 3);
        Time.timeScale = 1f;
    }
}
