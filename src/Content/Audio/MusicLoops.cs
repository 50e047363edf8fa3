using Ledgecat.Engine.Audio;

namespace Ledgecat.Content.Audio;

/// <summary>
/// The generated music: one soft loop per mood, each two passes of a four-chord round with a triangle pad,
/// a plucked arpeggio and a bass note on each bar, faded at the seam so it loops without a click.
/// </summary>
internal static class MusicLoops
{
    /// <summary>The mood of a loop: its chords (MIDI notes), tempo and how the voices are balanced.</summary>
    internal readonly record struct Mood(string Name, int[][] Chords, float Bpm, float Pad, float Pluck, float Bass, float PluckDecay, int ArpSteps);

    // Menu ("music_loop", also named "music_menu"): I–vi–IV–V in C, unhurried. Dusk rooftops: a minor round, slower and sparse. The tower: D major,
    // brighter and quicker. Warehouse: low E minor with more bass. Training courses: F major, light.
    internal static readonly Mood Menu = new("music_loop", [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]], 72f, 0.12f, 0.22f, 0.3f, 0.12f, 2);
    internal static readonly Mood Dusk = new("music_dusk", [[57, 60, 64], [53, 57, 60], [60, 64, 67], [55, 59, 62]], 64f, 0.14f, 0.16f, 0.26f, 0.2f, 2);
    internal static readonly Mood Tower = new("music_tower", [[62, 66, 69], [57, 61, 64], [59, 62, 66], [55, 59, 62]], 84f, 0.10f, 0.24f, 0.28f, 0.09f, 4);
    internal static readonly Mood Warehouse = new("music_warehouse", [[52, 55, 59], [48, 52, 55], [50, 54, 57], [47, 50, 54]], 70f, 0.12f, 0.14f, 0.42f, 0.1f, 2);
    internal static readonly Mood Course = new("music_course", [[53, 57, 60], [50, 53, 57], [58, 62, 65], [60, 64, 67]], 80f, 0.11f, 0.2f, 0.3f, 0.1f, 4);

    internal static readonly Mood[] All = [Menu, Dusk, Tower, Warehouse, Course];

    internal static AudioClip Make(Mood mood)
    {
        const int BeatsPerChord = 4;
        float beat = 60f / mood.Bpm;
        int[][] chords = mood.Chords;
        float total = chords.Length * BeatsPerChord * beat * 2f;
        float[] b = Synth.Buffer(total);
        float step = beat / mood.ArpSteps;
        for (int i = 0; i < b.Length; i++)
        {
            float t = i / (float)Synth.Rate;
            int n = (int)(t / beat);
            int[] chord = chords[n / BeatsPerChord % chords.Length];
            float inBeat = t - n * beat;
            float v = 0f;
            foreach (int note in chord) v += Triangle(t * Freq(note)) * mood.Pad;                                // pad
            int arpIndex = (int)(inBeat / step) + n * mood.ArpSteps;
            int arp = chord[arpIndex % 3] + 12;
            float inStep = inBeat % step;
            v += MathF.Sin(t * MathF.Tau * Freq(arp)) * mood.Pluck * MathF.Exp(-inStep / mood.PluckDecay);       // pluck
            v += MathF.Sin(t * MathF.Tau * Freq(chord[0] - 24)) * mood.Bass * MathF.Exp(-inBeat / 0.35f);        // bass
            b[i] = v;
        }
        int fade = Synth.Rate / 50;
        for (int i = 0; i < fade; i++)
        {
            b[i] *= i / (float)fade;
            b[^(i + 1)] *= i / (float)fade;
        }
        return new AudioClip(mood.Name, Synth.Normalise(b, 0.45f), 1, Synth.Rate);
    }

    static float Freq(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    static float Triangle(float cycles)
    {
        float p = cycles - MathF.Floor(cycles);
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }
}
