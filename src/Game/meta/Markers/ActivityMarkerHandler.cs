/*
 * Turns the service's flags into the visibility of one scene object. Construct collects and
 * subscribes to the flag, each emission recomputes _active as the OR of the collected flags, and
 * Start connects _active to the marker.
 */
using Engine.Di;
using Engine.Scenes;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Markers;

/// <summary>A badge shown while any flag it listens to is on; of its activities only the quest one has a flag.</summary>
public sealed class ActivityMarkerHandler : Component
{
    public Activities _activities;
    public SceneObject _activityMarker = null!;

    [Inject] private IActivityMarkerService _activityService = null!;

    private readonly List<ReadOnlyReactiveProperty<bool>> _flags = [];
    private readonly ReactiveProperty<bool> _active = new();

    [Inject]
    public void Construct()
    {
        // _activityService has to be injected before this method runs.
        if (!_activities.HasFlag(Activities.QuestReadyToComplete)) return;
        if (_activityService.GetActivity(Markers.QuestReadyToComplete) is not { } flag) return;
        _flags.Add(flag);
        flag.Subscribe(_ => Recompute()).AddTo(this);
    }

    protected override void Start()
    {
        Recompute();
        // Subscribing emits the current value at once, so with no flag collected the marker is
        // hidden here.
        _active.Subscribe(_activityMarker.SetActive).AddTo(this);
    }

    protected override void OnDestroy() => _active.Dispose();

    private void Recompute() => _active.Value = _flags.Any(f => f.CurrentValue);
}
