using Ledgecat.Engine;
using Ledgecat.Engine.Audio;
using Raylib_cs;

namespace Ledgecat.Desktop.Audio;

/// <summary>
/// The engine's audio output on the window library's sound device. Each clip is uploaded once; every voice is an
/// alias of it so one clip can sound several times at once. With no device the game runs silent (logged once).
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioOutput, IDisposable
{
    sealed class Voice
    {
        public Sound Alias;
        public bool Loop;
    }

    readonly Dictionary<AudioClip, Sound> _sounds = new();
    readonly Dictionary<int, Voice> _voices = new();
    readonly List<int> _ended = new();
    int _nextId = 1;
    bool _opened;

    /// <summary>True when no sound device could be opened.</summary>
    public bool Silent { get; private set; } = true;

    /// <summary>Opens the sound device (or notes that there is none) and becomes the engine's output.</summary>
    public void Install()
    {
        if (!_opened)
        {
            _opened = true;
            // Without a sound card the audio library only prints pages of device errors before failing.
            if (!OperatingSystem.IsLinux() || Directory.Exists("/dev/snd"))
            {
                Raylib.InitAudioDevice();
                Silent = !Raylib.IsAudioDeviceReady();
            }
            if (Silent) Log.Info("No sound device found: the game runs silent");
        }
        AudioListener.output = Silent ? null : this;
    }

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (Silent || clip.sampleCount == 0) return 0;
        Sound alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, Math.Clamp(pitch, 0.1f, 4f));
        Raylib.PlaySound(alias);
        int id = _nextId++;
        _voices[id] = new Voice { Alias = alias, Loop = loop };
        return id;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out Voice? v)) return;
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out Voice? v)) Raylib.SetSoundVolume(v.Alias, volume);
    }

    /// <summary>Once per drawn frame: restarts looping voices that reached their end and frees finished ones.</summary>
    public void Update()
    {
        if (Silent) return;
        _ended.Clear();
        foreach (var (id, v) in _voices)
        {
            if (Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else _ended.Add(id);
        }
        foreach (int id in _ended) Stop(id);
    }

    Sound SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out Sound s)) return s;
        short[] pcm = new short[clip.samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.samples[i], -1f, 1f) * 32767f);
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.sampleCount,
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = p,
            };
            s = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        _sounds[clip] = s;
        return s;
    }

    public void Dispose()
    {
        if (AudioListener.output == this) AudioListener.output = null;
        foreach (int id in _voices.Keys.ToArray()) Stop(id);
        foreach (var (_, s) in _sounds) Raylib.UnloadSound(s);
        _sounds.Clear();
        if (_opened && !Silent) Raylib.CloseAudioDevice();
    }
}
