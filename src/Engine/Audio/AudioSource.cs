using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Audio;

/// <summary>
/// Plays a clip on its object. Playback time advances with unscaled time (sound does not slow with the game);
/// a non-looping clip stops by itself once played through; deactivating or destroying the object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private AudioVoice? _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _time;
    private long _startFrame = -1;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _voice?.Dispose();
            _voice = null;
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback rate, also of the clip's pitch; zero holds the sound still.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Max(0f, value);
    }

    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>Starts the clip whenever the source becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => _time;

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>The volume heard: the source's times the gains of its group and every group above it.</summary>
    public float EffectiveVolume => _volume * (OutputGroup?.EffectiveGain ?? 1f);

    /// <summary>Plays the clip from the start.</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Log.Warning($"The audio source on '{Name}' has no clip to play.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"The audio source on '{Name}' cannot play while its object is inactive.");
            return;
        }
        _time = 0f;
        IsPlaying = true;
        IsPaused = false;
        var host = SceneObject.Host;
        _startFrame = host.Time.FrameCount;
        _voice ??= host.Audio.CreateVoice(_clip);
        _voice?.Apply(EffectiveVolume, _pitch);
        _voice?.Play();
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = false;
        _time = 0f;
        _voice?.Stop();
    }

    public void Pause()
    {
        if (!IsPlaying || IsPaused) return;
        IsPaused = true;
        _voice?.Pause();
    }

    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        _voice?.Resume();
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && _clip is not null) Play();
    }

    protected override void Update()
    {
        if (!IsPlaying || IsPaused || _clip is null) return;
        var time = SceneObject.Host.Time;
        // The frame a sound starts in has already been timed by the time it is heard.
        if (time.FrameCount != _startFrame) Advance(time.UnscaledDeltaTime * _pitch, _clip.Length);
        if (IsPlaying) _voice?.Apply(EffectiveVolume, _pitch);
    }

    private void Advance(float seconds, float length)
    {
        _time += seconds;
        if (_time < length) return;
        if (!Loop || length <= 0f)
        {
            Stop();
            return;
        }
        _time %= length;
        _voice?.Play();
    }

    protected override void OnDisable() => Stop();

    /// <summary>A copy gets the settings, never the original's voice or playback.</summary>
    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyFrom(source, remap);
        _voice = null;
        _time = 0f;
        _startFrame = -1;
        IsPlaying = false;
        IsPaused = false;
    }

    protected override void OnDestroy()
    {
        _voice?.Dispose();
        _voice = null;
    }
}
