using Engine.Assets;
using Engine.Audio;
using Engine.Space;
using Engine.Tasks;

namespace Game.App.Audio;

/// <summary>One requested sound: it loads its clip, borrows a pooled audio object while it plays and gives it back when disposed.</summary>
public sealed class AudioClipHandler : IAudioClipWritable
{
    private readonly string _key;
    private readonly ISoundConfig _config;
    private readonly AssetCatalog _assets;
    private readonly CancellationTokenSource _cancellationDisposable = new();
    private readonly SoundPlayConfig _actualConfig;
    private float _currentVolume = 1f;
    private AudioClipReference? _audioClip;

    /// <param name="key">The clip's GUID or asset key.</param>
    public AudioClipHandler(string key, ISoundConfig config, AssetCatalog assets)
    {
        _key = key;
        _config = config;
        _assets = assets;
        Category = config.CategoryKey;
        _actualConfig = ActualConfig(config);
    }

    public bool IsDisposed { get; private set; }

    public event Action<IAudioClip>? OnDisposed;

    public string Category { get; private set; }

    public string AudioKey => _key;

    public IAudioClipReference? AudioClip => _audioClip;

    public CancellationToken CancellationToken => _cancellationDisposable.Token;

    public float CurrentVolume
    {
        get => _currentVolume;
        set
        {
            if (SpaceMath.Approximately(value, _currentVolume)) return;
            _currentVolume = Math.Clamp(value, 0f, 1f);
            if (_audioClip is not null) _audioClip.AudioSource.Volume = GetAbsoluteVolume();
        }
    }

    /// <summary>Every handler has settings of its own, so changing one sound's loop or volume leaves the others alone.</summary>
    private static SoundPlayConfig ActualConfig(ISoundConfig config)
    {
        if (config.OverrideConfig && config.CustomConfig is { } custom) return new SoundPlayConfig(custom);
        var settings = SoundPlayConfig.Default();
        if (config.OverrideVolume) settings.volume = config.MaxVolume;
        return settings;
    }

    public float GetAbsoluteVolume() => _actualConfig.volume * Math.Clamp(_currentVolume, 0f, 1f);

    public void OverrideGroup(string mixer) => Category = mixer;

    public IAudioClip SetLoop(bool loop)
    {
        _actualConfig.loop = loop;
        if (_audioClip is not null) _audioClip.AudioSource.Loop = loop;
        return this;
    }

    public IAudioClip SetMaxVolume(float volume)
    {
        _actualConfig.volume = volume;
        if (_audioClip is not null && volume < _audioClip.AudioSource.Volume) _audioClip.AudioSource.Volume = volume;
        return this;
    }

    /// <summary>Starts loading the clip; <paramref name="onLoaded"/> hears whether it came, unless the load itself fails.</summary>
    public void Load(Action<bool, ISoundConfig?, AudioClip?, AudioClipHandler> onLoaded) => LoadClip(onLoaded).Forget();

    private async Task LoadClip(Action<bool, ISoundConfig?, AudioClip?, AudioClipHandler> onLoaded)
    {
        var token = CancellationToken;
        if (token.IsCancellationRequested)
        {
            onLoaded(false, null, null, this);
            return;
        }
        var clip = await _assets.LoadAsync<AudioClip>(_assets.KeyOf(new AssetReference(_key)) ?? _key);
        if (token.IsCancellationRequested || clip is null)
        {
            onLoaded(false, null, null, this);
            return;
        }
        onLoaded(true, _config, clip, this);
    }

    /// <summary>Lends <paramref name="reference"/> to this sound with <paramref name="clip"/> on it and the sound's settings applied.</summary>
    internal void Assign(AudioClipReference reference, AudioClip clip)
    {
        _audioClip = reference;
        reference.Set(clip);
        reference.OnFinished += OnReferenceEnded;
        reference.OnDisposed += OnReferenceEnded;
        var source = reference.AudioSource;
        // Our sources are flat voices without a mixing priority, 3-D placement or reverb: only loop, pitch and volume apply.
        source.Loop = _actualConfig.loop;
        source.Pitch = _actualConfig.pitch;
        source.Volume = GetAbsoluteVolume();
    }

    private void OnReferenceEnded(IAudioClipReference reference) => Dispose();

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (_audioClip is { IsInPool: false }) _audioClip.Dispose();
        _audioClip = null;
        var disposed = OnDisposed;
        OnDisposed = null;
        disposed?.Invoke(this);
        _cancellationDisposable.Cancel();
    }
}
