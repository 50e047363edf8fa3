/*
 * Checks how an AudioSource drives the static AudioListener.output, and checks the generated clips
 * themselves and their use by name in scene files. The tests get a source from Source, move time
 * on with GameLoop.RunFor, and compare isPlaying or the calls that FakeOutput wrote down as text.
 * The output and the scenes folder are static state, so a test that sets one puts it back when it
 * is done.
 */
using Ledgecat.Engine;
using Ledgecat.Engine.Audio;
using Ledgecat.Content.Audio;

namespace Ledgecat.Desktop.Tests.Audio;

public class AudioSourceTests : FreshEngine
{
    sealed class FakeOutput : IAudioOutput
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Handles count up from 1, so the first voice started is the "1" in the expected call
        /// strings.
        /// </summary>
        int _next;
        public int Play(AudioClip clip, float volume, float pitch, bool loop) { Calls.Add($"play {clip.name} {volume:F2} loop={loop}"); return ++_next; }
        public void Stop(int voice) => Calls.Add($"stop {voice}");
        public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice} {volume:F2}");
    }

    static AudioSource Source(AudioClip clip)
    {
        var s = new GameObject("Speaker").AddComponent<AudioSource>();
        s.clip = clip;
        return s;
    }

    [Fact]
    public void A_clip_plays_for_its_length_in_real_time_even_without_a_sound_device()
    {
        var clip = new AudioClip("beep", new float[22050], 1, 22050); // 1 s
        AudioSource s = Source(clip);
        Assert.Null(AudioListener.output);
        s.Play();
        GameLoop.RunFor(0.5f);
        Assert.True(s.isPlaying);
        // The clip is 22050 samples at 22050 Hz, so 1 s: at 0.5 s it still plays, and 0.6 s more
        // makes 1.1 s, past its end.
        GameLoop.RunFor(0.6f);
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Muting_silences_the_voice_but_it_keeps_playing_and_loops_never_end()
    {
        var output = new FakeOutput();
        AudioSource s = Source(GeneratedClips.MusicLoop);
        AudioListener.output = output;
        s.loop = true;
        s.volume = 0.5f;
        s.Play();
        s.mute = true;
        GameLoop.RunFor(30f);
        Assert.True(s.isPlaying);
        // The list is compared whole: muting sends one volume of 0 and no stop, and the 30 s that
        // follow add no call.
        Assert.Equal(["play music_loop 0.50 loop=True", "volume 1 0.00"], output.Calls);
        AudioListener.output = null;
    }

    [Fact]
    public void Play_restarts_and_one_shots_layer_over_at_the_source_volume()
    {
        var output = new FakeOutput();
        AudioSource s = Source(GeneratedClips.JumpEffort);
        AudioListener.output = output;
        s.volume = 0.8f;
        s.Play();
        s.Play();
        s.PlayOneShot(GeneratedClips.LandSoft, 0.5f);
        s.PlayOneShot(null);
        // The second Play stops voice 1 before it starts its own. The one-shot stops nothing and
        // plays at 0.8 × 0.5 = 0.40, and the null clip adds no call.
        Assert.Equal(["play jump_effort 0.80 loop=False", "stop 1", "play jump_effort 0.80 loop=False", "play land_soft 0.40 loop=False"], output.Calls);
        AudioListener.output = null;
    }

    [Fact]
    public void Disabling_the_source_stops_it()
    {
        AudioSource s = Source(GeneratedClips.UiClick);
        s.Play();
        s.enabled = false;
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Generated_clips_are_audible_and_within_range()
    {
        AudioClip[] clips = [.. GeneratedClips.Footsteps, GeneratedClips.JumpEffort, GeneratedClips.LandSoft, GeneratedClips.LandHard, GeneratedClips.UiClick, GeneratedClips.MusicLoop];
        foreach (AudioClip c in clips)
        {
            Assert.InRange(c.length, 0.03f, c == GeneratedClips.MusicLoop ? 40f : 1f);
            float peak = c.samples.Max(MathF.Abs);
            Assert.InRange(peak, 0.2f, 1f);
            Assert.All(c.samples, v => Assert.False(float.IsNaN(v)));
        }
        AudioClip music = GeneratedClips.MusicLoop;
        // A loop jumps from its last sample to its first, so both must be near zero or the seam
        // would click.
        Assert.True(MathF.Abs(music.samples[0]) < 0.01f && MathF.Abs(music.samples[^1]) < 0.01f, "the loop seam is faded");
    }

    [Fact]
    public void Scene_files_name_generated_clips_and_a_wrong_name_is_a_clear_error()
    {
        // The names have to be registered before a scene that uses them is loaded.
        GeneratedClips.RegisterWithScenes();
        string dir = Path.Combine(Path.GetTempPath(), "ledgecat-clips-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        Ledgecat.Engine.Scenes.SceneLoader.ScenesFolder = dir;
        File.WriteAllText(Path.Combine(dir, "Music.json"),
            """{ "objects": [ { "name": "Music", "components": [ { "type": "AudioSource", "fields": { "clip": "music_loop", "loop": true } } ] } ] }""");
        File.WriteAllText(Path.Combine(dir, "Bad.json"),
            """{ "objects": [ { "name": "Music", "components": [ { "type": "AudioSource", "fields": { "clip": "kazoo" } } ] } ] }""");
        try
        {
            SceneManager.LoadScene("Music");
            Assert.Same(GeneratedClips.MusicLoop, GameObject.Find("Music")!.GetComponent<AudioSource>()!.clip);
            var e = Assert.Throws<Ledgecat.Engine.Scenes.SceneLoadException>(() => Ledgecat.Engine.Scenes.SceneLoader.Check("Bad"));
            Assert.Contains("kazoo", e.Message);
        }
        finally
        {
            Ledgecat.Engine.Scenes.SceneLoader.ScenesFolder = Path.Combine(AppContext.BaseDirectory, "data", "scenes");
        }
    }
}
