using Engine.Audio;
using Engine.Scenes;

namespace Game.App.Audio;

/// <summary>
/// A pooled audio object. It tells its sound when the clip has played through; a looping source never finishes.
/// </summary>
public sealed class AudioClipReference : Component, IAudioClipReference
{
    private AudioSource _audioSource = null!;
    private AudioClipPool? _pool;
    private bool _isInPool;
    private float _duration;
    private bool _isReady;

    public event Action<AudioClipReference>? OnFinished;

    public event Action<IAudioClipReference>? OnDisposed;

    public AudioSource AudioSource => _audioSource;

    internal bool IsInPool => _isInPool;

    protected override void Awake()
    {
        _audioSource = Get<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        _audioSource.PlayOnAwake = false;
    }

    public void Initialize(AudioClipPool pool) => _pool = pool;

    public void OnTakeFromPool() => _isInPool = false;

    internal void MarkInPool() => _isInPool = true;

    public void Set(AudioClip clip)
    {
        _isReady = true;
        _audioSource.PlayOnAwake = false;
        _duration = clip.Length;
        _audioSource.Clip = clip;
    }

    protected override void Update()
    {
        if (!_isReady || _audioSource.Loop) return;
        // The engine's source rewinds to 0 when it stops at the end of its clip, so a stopped source has finished too.
        if (_audioSource.IsPlaying && _audioSource.Time < _duration) return;
        var finished = OnFinished;
        OnFinished = null;
        finished?.Invoke(this);
    }

    public void ReturnToPool()
    {
        if (_isInPool || SceneObject.IsGone()) return;
        if (_pool.IsGone())
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        _pool!.Push(this);
    }

    public void Dispose()
    {
        if (_isInPool) return;
        var finished = OnFinished;
        var disposed = OnDisposed;
        OnFinished = null;
        OnDisposed = null;
        finished?.Invoke(this);
        disposed?.Invoke(this);
        ReturnToPool();
    }
}
