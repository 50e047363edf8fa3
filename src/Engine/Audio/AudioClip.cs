namespace Ledgecat.Engine.Audio;

/// <summary>A sound in memory: PCM samples from −1 to 1, interleaved by channel.</summary>
public sealed class AudioClip
{
    /// <summary>Makes a clip. <paramref name="samples"/> holds <paramref name="channels"/> interleaved channels at <paramref name="frequency"/> Hz.</summary>
    public AudioClip(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency), "A clip needs a sample rate.");
        this.name = name;
        this.samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>Name shown in logs and scene data.</summary>
    public string name { get; set; }

    /// <summary>Interleaved samples, −1..1.</summary>
    public float[] samples { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int channels { get; }

    /// <summary>Sample rate, Hz.</summary>
    public int frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int sampleCount => samples.Length / channels;

    /// <summary>Duration, seconds.</summary>
    public float length => sampleCount / (float)frequency;
}
