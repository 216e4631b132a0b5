using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Space;

namespace Engine.Animation;

/// <summary>
/// Plays a <see cref="TimelineAsset"/> on its object's children in scaled time. <see cref="Time"/> may be set at
/// any moment and is applied at once; set before <see cref="Play"/>, it is the time playing starts from.
/// </summary>
public sealed class PlayableDirector : Component
{
    private TimelineAsset? _asset;
    private Transform?[] _targets = [];
    private float _time;

    public TimelineAsset? Asset
    {
        get => _asset;
        set
        {
            _asset = value;
            _targets = [];
        }
    }

    public DirectorWrapMode WrapMode { get; set; } = DirectorWrapMode.Hold;

    public DirectorState PlayState { get; private set; }

    public float Duration => _asset?.Duration ?? 0f;

    /// <summary>Seconds into the timeline, 0..<see cref="Duration"/>; setting it applies that frame.</summary>
    public float Time
    {
        get => _time;
        set
        {
            _time = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, Duration);
            Evaluate();
        }
    }

    /// <summary>Raised when playing stops: by <see cref="Stop"/>, or at the end with <see cref="DirectorWrapMode.None"/>.</summary>
    public event Action<PlayableDirector>? Stopped;

    /// <summary>Starts playing from <see cref="Time"/>, or resumes after a pause.</summary>
    public void Play()
    {
        if (_asset is null)
        {
            Log.Warning($"The director on '{Name}' has no timeline to play.");
            return;
        }
        PlayState = DirectorState.Playing;
        Evaluate();
    }

    public void Pause()
    {
        if (PlayState == DirectorState.Playing) PlayState = DirectorState.Paused;
    }

    /// <summary>Stops and rewinds to 0; the placements stay as last applied.</summary>
    public void Stop()
    {
        if (PlayState == DirectorState.Stopped) return;
        PlayState = DirectorState.Stopped;
        _time = 0f;
        Stopped?.Invoke(this);
    }

    /// <summary>Applies every track at <see cref="Time"/>.</summary>
    public void Evaluate()
    {
        if (_asset is null) return;
        if (_targets.Length != _asset.Tracks.Count) _targets = ResolveTargets(_asset);
        for (var i = 0; i < _targets.Length; i++)
        {
            var target = _targets[i];
            if (target is null || target.IsDestroyed) continue;
            var track = _asset.Tracks[i];
            var value = track.Evaluate(_time);
            switch (track.Property)
            {
                case TimelineProperty.LocalPosition:
                    target.LocalPosition = value;
                    break;
                case TimelineProperty.LocalRotation:
                    target.LocalRotation = SpaceMath.Euler(value);
                    break;
                case TimelineProperty.LocalScale:
                    target.LocalScale = value;
                    break;
            }
        }
    }

    private Transform?[] ResolveTargets(TimelineAsset asset)
    {
        var targets = new Transform?[asset.Tracks.Count];
        for (var i = 0; i < targets.Length; i++)
        {
            var path = asset.Tracks[i].Target;
            targets[i] = path.Length == 0 ? Transform : Transform.Find(path);
            if (targets[i] is null) Log.Warning($"The timeline '{asset.Name}' keys '{path}', which '{Name}' does not have.");
        }
        return targets;
    }

    protected override void Update()
    {
        if (PlayState != DirectorState.Playing || _asset is null) return;
        _time += SceneObject.Host.Time.DeltaTime;
        var duration = _asset.Duration;
        if (_time >= duration)
        {
            switch (WrapMode)
            {
                case DirectorWrapMode.Loop:
                    _time = duration > 0f ? _time % duration : 0f;
                    break;
                case DirectorWrapMode.Hold:
                    _time = duration;
                    break;
                case DirectorWrapMode.None:
                    _time = duration;
                    Evaluate();
                    Stop();
                    return;
            }
        }
        Evaluate();
    }
}
