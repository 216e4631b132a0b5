/*
 * Drives one badge from the flags of the summon heroes. Start funnels their changes into _changed,
 * whose values serve only as a signal, and Show then reads the flags again to decide visibility.
 */
using Engine.Di;
using Engine.Scenes;
using MetaPart.Characters;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Markers;

/// <summary>A badge shown while any summon hero's flag is on.</summary>
public sealed class AnySummonActivityMarkerHandler : Component
{
    public SceneObject _markerView = null!;

    [Inject] private IActivityMarkerService _service = null!;
    [Inject] private ICharacterCategoriesProvider _characterCategoriesProvider = null!;

    private readonly Subject<bool> _changed = new();

    protected override void Start()
    {
        // _changed has no listener yet, so the values emitted on subscription go unheard and the
        // single Show below covers them.
        foreach (var key in _characterCategoriesProvider.Summons)
            _service.GetActivity(key)?.Subscribe(_changed.OnNext).AddTo(this);
        Show();
        _changed.Subscribe(_ => Show()).AddTo(this);
    }

    protected override void OnDestroy() => _changed.Dispose();

    private void Show() => _markerView.SetActive(_characterCategoriesProvider.Summons.Any(key => _service.GetActivity(key)?.CurrentValue == true));
}
