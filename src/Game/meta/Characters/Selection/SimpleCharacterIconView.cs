using Engine.Scenes;
using Engine.Ui;
using MetaPart.Markers;
using R3;
using Component = Engine.Scenes.Component;

namespace MetaPart.Characters.Selection;

/// <summary>
/// One hero's icon: its picture, a lock over it until the hero is owned, the marks of an equipped or unequipped hero,
/// optional equip and remove buttons and a badge while the hero is new. Its buttons are plain engine buttons.
/// </summary>
public sealed class SimpleCharacterIconView : Component
{
    public Image tempIcon = null!;
    public Button? tempUpgradeButton;
    public Button tempSelectionButton = null!;
    public SceneObject linkedRoot = null!;
    public List<SceneObject> equippedRoot = [];
    public List<SceneObject> unequippedRoot = [];
    public Button? equipButton;
    public Button? unequipButton;
    public SceneObject? activityObject;

    private readonly Subject<SimpleCharacterIconView> _onClick = new();
    private readonly Subject<SimpleCharacterIconView> _onUpgradeClick = new();
    // Bound to the hero by Initialize; live for the icon's life.
    private readonly CompositeDisposable _initialized = new();
    // Live while the icon is enabled.
    private readonly CompositeDisposable _enabled = new();

    public ReactiveProperty<bool> Equipped { get; } = new(false);

    public ReactiveProperty<bool> Locked { get; } = new(false);

    public Observable<SimpleCharacterIconView> OnClick => _onClick;

    public Observable<SimpleCharacterIconView> OnUpgradeClick => _onUpgradeClick;

    public string CharacterKey { get; private set; } = "";

    /// <param name="activityService">The badge follows the hero's marker only when given.</param>
    public void Initialize(string characterKey, ICharacterConfigProviders configs, ISelectedSummonsServiceWritable selection, IActivityMarkerService? activityService)
    {
        CharacterKey = characterKey;
        tempIcon.Sprite = configs.GetConfig(characterKey)?.mobConfig.TEMP_Sprite;
        equipButton?.Clicked.Subscribe(_ => selection.Select(characterKey)).AddTo(_initialized);
        unequipButton?.Clicked.Subscribe(_ => selection.UnSelect(characterKey)).AddTo(_initialized);
        if (activityService is null || activityObject is null) return;
        if (activityService.GetActivity(characterKey) is { } marker) marker.Subscribe(activityObject.SetActive).AddTo(_initialized);
        else activityObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        tempUpgradeButton?.Clicked.Subscribe(_ => _onUpgradeClick.OnNext(this)).AddTo(_enabled);
        tempSelectionButton.Clicked.Subscribe(_ => _onClick.OnNext(this)).AddTo(_enabled);
        Equipped.Subscribe(ShowEquipped).AddTo(_enabled);
        Locked.Subscribe(ShowLocked).AddTo(_enabled);
    }

    protected override void OnDisable() => _enabled.Clear();

    protected override void OnDestroy()
    {
        _enabled.Dispose();
        _initialized.Dispose();
        _onClick.Dispose();
        _onUpgradeClick.Dispose();
        Equipped.Dispose();
        Locked.Dispose();
    }

    private void ShowEquipped(bool equipped)
    {
        foreach (var obj in equippedRoot) obj.SetActive(equipped);
        foreach (var obj in unequippedRoot) obj.SetActive(!equipped);
    }

    private void ShowLocked(bool locked)
    {
        tempSelectionButton.Interactable = !locked;
        linkedRoot.SetActive(locked);
        equipButton?.SceneObject.SetActive(!locked);
        unequipButton?.SceneObject.SetActive(!locked);
    }
}
