using System.Text.Json;
using Ledgecat.Engine.Audio;
using Ledgecat.Engine.Scenes;

namespace Ledgecat.Content.Audio;

/// <summary>
/// The game's sounds, synthesised at start-up so the repository carries no recordings: footsteps, the jump
/// effort, soft and hard landings, the UI click and a music loop. Each is built once and shared.
/// </summary>
public static class GeneratedClips
{
    static AudioClip[]? _footsteps;
    static AudioClip? _jump, _landSoft, _landHard, _click, _music;

    /// <summary>Four slightly different soft paw steps.</summary>
    public static IReadOnlyList<AudioClip> Footsteps => _footsteps ??= [Footstep(1), Footstep(2), Footstep(3), Footstep(4)];

    /// <summary>A short rising "hup" for a jump.</summary>
    public static AudioClip JumpEffort => _jump ??= MakeJump();

    /// <summary>A light thud for an ordinary landing.</summary>
    public static AudioClip LandSoft => _landSoft ??= MakeLanding("land_soft", 0.6f, 90f, 0.07f);

    /// <summary>A heavy thud for a hard landing.</summary>
    public static AudioClip LandHard => _landHard ??= MakeLanding("land_hard", 1f, 60f, 0.16f);

    /// <summary>A short UI click.</summary>
    public static AudioClip UiClick => _click ??= MakeClick();

    /// <summary>An eight-bar loop for the menus and levels (about 27 s, loops seamlessly).</summary>
    public static AudioClip MusicLoop => _music ??= MakeMusic();

    /// <summary>
    /// The clip with this name ("footstep_1" … "footstep_4", "jump_effort", "land_soft", "land_hard",
    /// "ui_click", "music_loop"), or null.
    /// </summary>
    public static AudioClip? ByName(string name) => name switch
    {
        "footstep_1" or "footstep_2" or "footstep_3" or "footstep_4" => Footsteps[name[^1] - '1'],
        "jump_effort" => JumpEffort,
        "land_soft" => LandSoft,
        "land_hard" => LandHard,
        "ui_click" => UiClick,
        "music_loop" => MusicLoop,
        _ => null,
    };

    /// <summary>Lets scene files name these clips in <see cref="AudioClip"/> fields ("clip": "music_loop").</summary>
    public static void RegisterWithScenes() => SceneLoader.RegisterConverter(typeof(AudioClip), (json, ctx) =>
    {
        if (json.ValueKind == JsonValueKind.Null) return null;
        if (json.ValueKind != JsonValueKind.String) throw ctx.Fail("expected the name of a generated clip");
        string name = json.GetString()!;
        return ByName(name) ?? throw ctx.Fail($"no generated clip is named \"{name}\"");
    });

    static AudioClip Footstep(int variant)
    {
        float[] b = Synth.Buffer(0.09f);
        var noise = Synth.Noise((uint)(variant * 7919));
        float lp = 0f, cutoff = 0.08f + variant * 0.015f;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            lp += (noise() - lp) * cutoff; // soft pad on a hard floor: mostly low rustle
            b[i] = lp * Synth.Envelope(t, 0.004f, 0.02f) + MathF.Sin(t * MathF.Tau * (140f + variant * 12f)) * 0.25f * Synth.Envelope(t, 0.002f, 0.015f);
        }
        return new AudioClip($"footstep_{variant}", Synth.Normalise(b, 0.5f), 1, Synth.Rate);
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

    static AudioClip MakeClick()
    {
        float[] b = Synth.Buffer(0.04f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            b[i] = MathF.Sin(t * MathF.Tau * 1800f) * Synth.Envelope(t, 0.001f, 0.008f);
        }
        return new AudioClip("ui_click", Synth.Normalise(b, 0.4f), 1, Synth.Rate);
    }

    static AudioClip MakeMusic()
    {
        // I–vi–IV–V in C, two bars each, 72 beats per minute, soft triangle pad, plucked arpeggio and bass
        const float Beat = 60f / 72f;
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        const int BeatsPerChord = 4;
        float total = chords.Length * BeatsPerChord * Beat * 2f;
        float[] b = Synth.Buffer(total);
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            int beat = (int)(t / Beat);
            int[] chord = chords[beat / BeatsPerChord % chords.Length];
            float inBeat = t - beat * Beat;
            float v = 0f;
            foreach (int note in chord) v += Triangle(t * Freq(note)) * 0.12f;                      // pad
            int arp = chord[(int)(inBeat / (Beat / 2f)) % 3] + 12;
            float inHalf = inBeat % (Beat / 2f);
            v += MathF.Sin(t * MathF.Tau * Freq(arp)) * 0.22f * MathF.Exp(-inHalf / 0.12f);          // pluck
            v += MathF.Sin(t * MathF.Tau * Freq(chord[0] - 24)) * 0.3f * MathF.Exp(-inBeat / 0.35f); // bass
            b[i] = v;
        }
        // fade the seam so the loop joins without a click
        int fade = Synth.Rate / 50;
        for (int i = 0; i < fade; i++)
        {
            b[i] *= i / (float)fade;
            b[^(i + 1)] *= i / (float)fade;
        }
        return new AudioClip("music_loop", Synth.Normalise(b, 0.45f), 1, Synth.Rate);
    }

    static float Freq(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    static float Triangle(float cycles)
    {
        float p = cycles - MathF.Floor(cycles);
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }
}
