using Engine.Diagnostics;
using Engine.Hosting;
using Raylib_cs;

namespace Engine.Audio;

/// <summary>
/// The sound output, opened once by the host. Without a device (a headless run, or a machine without sound)
/// sources still keep their time, volume and playing state; they are just not heard.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    // Raylib drives one sound output per process, whatever the number of hosts.
    private static AudioDevice? _open;

    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioVoice> _voices = [];
    private bool _disposed;

    /// <summary>Opens the device for a window run; a headless run never opens it.</summary>
    public AudioDevice(IWindowBackend window) : this(window.IsHeadless ? null : OpenRaylibDevice)
    {
    }

    internal AudioDevice(Func<bool>? open)
    {
        if (open is null) return;
        if (Interlocked.CompareExchange(ref _open, this, null) is not null)
            throw new InvalidOperationException("An audio device is already open in this process.");
        IsOpen = open();
        if (IsOpen)
        {
            Log.Info("Audio device opened.");
        }
        else
        {
            _open = null;
            Log.Warning("No audio device could be opened: the game runs without sound.");
        }
    }

    public bool IsOpen { get; private set; }

    private static bool OpenRaylibDevice()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady();
    }

    /// <summary>A voice of its own for one source, so several sources can play one clip at once; null without a device.</summary>
    internal AudioVoice? CreateVoice(AudioClip clip)
    {
        if (!IsOpen) return null;
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            sound = LoadSound(clip);
            _sounds[clip] = sound;
        }
        var voice = new AudioVoice(this, Raylib.LoadSoundAlias(sound));
        _voices.Add(voice);
        return voice;
    }

    internal void Release(AudioVoice voice)
    {
        if (_voices.Remove(voice)) voice.Unload();
    }

    private static unsafe Sound LoadSound(AudioClip clip)
    {
        var samples = clip.Samples;
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // The sound takes its own copy of the samples.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var voice in _voices)
            voice.Unload();
        _voices.Clear();
        foreach (var sound in _sounds.Values)
            Raylib.UnloadSound(sound);
        _sounds.Clear();
        if (IsOpen) Raylib.CloseAudioDevice();
        IsOpen = false;
        Interlocked.CompareExchange(ref _open, null, this);
    }
}
