namespace Ledgecat.Engine.Audio;

/// <summary>Where audio sources are heard: the desktop host's sound device. Without one the game is silent.</summary>
public interface IAudioOutput
{
    /// <summary>Starts a voice playing <paramref name="clip"/>; returns its handle (0 when it could not start).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops a voice (unknown handles are ignored).</summary>
    void Stop(int voice);

    /// <summary>Changes a playing voice's volume (0..1).</summary>
    void SetVolume(int voice, float volume);
}
