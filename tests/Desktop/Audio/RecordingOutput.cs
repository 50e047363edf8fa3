using Ledgecat.Engine.Audio;

namespace Ledgecat.Desktop.Tests.Audio;

/// <summary>An audio output that keeps what was played, each voice's last volume and which voices were stopped.</summary>
internal sealed class RecordingOutput : IAudioOutput
{
    public readonly List<string> Played = new();
    public readonly Dictionary<int, float> Volume = new();
    public readonly HashSet<int> Stopped = new();

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        Played.Add(clip.name);
        Volume[Played.Count] = volume;
        return Played.Count;
    }

    public void Stop(int voice) => Stopped.Add(voice);

    public void SetVolume(int voice, float volume) => Volume[voice] = volume;

    /// <summary>The handle of the voice that played <paramref name="clip"/> last.</summary>
    public int VoiceOf(string clip) => Played.LastIndexOf(clip) + 1;
}
