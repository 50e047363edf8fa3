namespace Ledgecat.Engine.Audio;

/// <summary>The ears of the scene (on the camera). Its static <see cref="volume"/> scales every source.</summary>
public sealed class AudioListener : Behaviour
{
    static float _volume = 1f;
    static IAudioOutput? _output;

    static AudioListener() => Runtime.Resetting += () => _volume = 1f;

    /// <summary>Master volume, 0..1.</summary>
    public static float volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            AudioSource.RefreshAllVolumes();
        }
    }

    /// <summary>The device sources play through; null (the default, and in tests) keeps the game silent.</summary>
    public static IAudioOutput? output
    {
        get => _output;
        set => _output = value;
    }
}
