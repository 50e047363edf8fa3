namespace Ledgecat.Engine.Audio;

/// <summary>The ears of the scene (on the camera). Its static <see cref="volume"/> scales every source.</summary>
public sealed class AudioListener : Behaviour
{
    static float s_volume = 1f;
    static IAudioOutput? s_output;

    static AudioListener() => Runtime.Resetting += () => s_volume = 1f;

    /// <summary>Master volume, 0..1.</summary>
    public static float volume
    {
        get => s_volume;
        set
        {
            s_volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            AudioSource.RefreshAllVolumes();
        }
    }

    /// <summary>The device sources play through; null (the default, and in tests) keeps the game silent.</summary>
    public static IAudioOutput? output
    {
        get => s_output;
        set => s_output = value;
    }
}
