using Ledgecat.Engine.Audio;

namespace Ledgecat.Kit.Tests.Components;

/// <summary>An audio device that records what it was asked to play.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    public readonly List<string> played = new();
    private int _next;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        played.Add(clip.name);
        return ++_next;
    }

    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
}
