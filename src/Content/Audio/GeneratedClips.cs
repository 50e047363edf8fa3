using System.Text.Json;
using Ledgecat.Engine;
using Ledgecat.Engine.Audio;
using Ledgecat.Engine.UI;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Content.Audio;

/// <summary>
/// The game's sounds, synthesised at start-up so the repository carries no recordings: footsteps by surface
/// (<see cref="SurfaceSteps"/>), the jump effort, soft and hard landings, the UI tick, click and back, and a
/// music loop per mood (<see cref="MusicLoops"/>). Each is built the first time it is asked for, then shared.
/// </summary>
public static class GeneratedClips
{
    static AudioClip? _jump, _landSoft, _landHard, _click, _hover, _back;
    static readonly Dictionary<string, AudioClip> s_music = new();

    /// <summary>Four slightly different soft paw steps (the steps on a surface of no particular kind).</summary>
    public static IReadOnlyList<AudioClip> Footsteps { get; } = new NoSurfaceSteps();

    /// <summary>A short rising "hup" for a jump.</summary>
    public static AudioClip JumpEffort => _jump ??= MakeJump();

    /// <summary>A light thud for an ordinary landing.</summary>
    public static AudioClip LandSoft => _landSoft ??= MakeLanding("land_soft", 0.6f, 90f, 0.07f);

    /// <summary>A heavy thud for a hard landing.</summary>
    public static AudioClip LandHard => _landHard ??= MakeLanding("land_hard", 1f, 60f, 0.16f);

    /// <summary>A short UI click (a press).</summary>
    public static AudioClip UiClick => _click ??= MakeBlip("ui_click", 0.04f, 1800f, 0.001f, 0.008f, 0.4f);

    /// <summary>A tiny tick for the pointer or focus reaching a control.</summary>
    public static AudioClip UiHover => _hover ??= MakeBlip("ui_hover", 0.025f, 2600f, 0.0008f, 0.004f, 0.25f);

    /// <summary>A soft falling two-note for going back or closing.</summary>
    public static AudioClip UiBack => _back ??= MakeBack();

    /// <summary>The menu's loop (about 27 s, loops seamlessly).</summary>
    public static AudioClip MusicLoop => Music("music_loop")!;

    /// <summary>The names of the music loops a scene can choose from.</summary>
    public static IEnumerable<string> MusicNames => MusicLoops.All.Select(m => m.Name).Append("music_menu");

    /// <summary>The music loop with this name ("music_loop" or "music_menu", "music_dusk", "music_tower", "music_warehouse", "music_course"), or null.</summary>
    public static AudioClip? Music(string name)
    {
        if (name == "music_menu") name = "music_loop";
        if (s_music.TryGetValue(name, out AudioClip? clip)) return clip;
        foreach (MusicLoops.Mood mood in MusicLoops.All)
            if (mood.Name == name) return s_music[name] = MusicLoops.Make(mood);
        return null;
    }

    /// <summary>
    /// The clip with this name ("footstep_1" … "footstep_4", "jump_effort", "land_soft", "land_hard",
    /// "ui_click", "ui_hover", "ui_back", or a music loop), or null.
    /// </summary>
    public static AudioClip? ByName(string name) => name switch
    {
        "footstep_1" or "footstep_2" or "footstep_3" or "footstep_4" => Footsteps[name[^1] - '1'],
        "jump_effort" => JumpEffort,
        "land_soft" => LandSoft,
        "land_hard" => LandHard,
        "ui_click" => UiClick,
        "ui_hover" => UiHover,
        "ui_back" => UiBack,
        _ when name.StartsWith("music_", StringComparison.Ordinal) => Music(name),
        _ => null,
    };

    /// <summary>Scene files may name the clips; every control ticks, clicks and goes back with the generated UI sounds.</summary>
    public static void Install()
    {
        RegisterWithScenes();
        UiSounds.hover = UiHover;
        UiSounds.click = UiClick;
        UiSounds.back = UiBack;
    }

    /// <summary>Lets scene files name these clips in <see cref="AudioClip"/> fields ("clip": "music_loop").</summary>
    public static void RegisterWithScenes() => SceneLoader.RegisterConverter(typeof(AudioClip), (json, ctx) =>
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (json.ValueKind != JsonValueKind.String) throw ctx.Fail("expected the name of a generated clip");
        string name = json.GetString()!;
        return ByName(name) ?? throw ctx.Fail($"no generated clip is named \"{name}\"");
    });

    sealed class NoSurfaceSteps : IReadOnlyList<AudioClip>
    {
        public AudioClip this[int index] => SurfaceSteps.Instance.Step(SurfaceKind.None, index);
        public int Count => SurfaceSteps.Instance.Variants;
        public IEnumerator<AudioClip> GetEnumerator()
        {
            for (int i = 0; i < Count; i++) yield return this[i];
        }
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

    static AudioClip MakeJump()
    {
        float[] b = Synth.Buffer(0.2f);
        float phase = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float f = 320f + 260f * (t / 0.2f);
            phase += f / Synth.Rate;
            float saw = 2f * (phase - MathF.Floor(phase + 0.5f));
            float formant = MathF.Sin(phase * MathF.Tau * 3f) * 0.4f;
            b[i] = (saw * 0.35f + formant) * Synth.Envelope(t, 0.015f, 0.06f);
        }
        return new AudioClip("jump_effort", Synth.Normalise(b, 0.6f), 1, Synth.Rate);
    }

    static AudioClip MakeLanding(string name, float weight, float pitch, float decay)
    {
        float[] b = Synth.Buffer(decay * 5f);
        var noise = Synth.Noise(1234u);
        float lp = 0f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float f = pitch * (1f + 1.5f * MathF.Exp(-t / 0.02f));
            lp += (noise() - lp) * 0.05f;
            b[i] = (MathF.Sin(t * MathF.Tau * f) + lp * 1.5f * weight) * Synth.Envelope(t, 0.003f, decay);
        }
        return new AudioClip(name, Synth.Normalise(b, 0.5f + 0.3f * weight), 1, Synth.Rate);
    }

    // A short sine blip: the UI click and the hover tick.
    static AudioClip MakeBlip(string name, float seconds, float hz, float attack, float decay, float peak)
    {
        float[] b = Synth.Buffer(seconds);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            b[i] = MathF.Sin(t * MathF.Tau * hz) * Synth.Envelope(t, attack, decay);
        }
        return new AudioClip(name, Synth.Normalise(b, peak), 1, Synth.Rate);
    }

    static AudioClip MakeBack()
    {
        float[] b = Synth.Buffer(0.12f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            float f = t < 0.045f ? 1320f : 880f; // a falling fifth
            float local = t < 0.045f ? t : t - 0.045f;
            b[i] = MathF.Sin(t * MathF.Tau * f) * Synth.Envelope(local, 0.002f, 0.022f);
        }
        return new AudioClip("ui_back", Synth.Normalise(b, 0.35f), 1, Synth.Rate);
    }
}
