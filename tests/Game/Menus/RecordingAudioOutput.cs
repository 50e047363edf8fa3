using Ledgecat.Engine.Audio;

namespace Ledgecat.Game.Tests.Menus;

/// <summary>An audio device that remembers each voice's clip and current volume.</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    readonly Dictionary<int, (AudioClip Clip, float Volume)> _voices = new();
    int _next;

    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        _voices[++_next] = (clip, volume);
        return _next;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = (v.Clip, volume);
    }

    /// <summary>The volume heard of the playing voice of <paramref name="clip"/>.</summary>
    public float VolumeOf(AudioClip clip) => _voices.Values.Single(v => v.Clip == clip).Volume;
}
