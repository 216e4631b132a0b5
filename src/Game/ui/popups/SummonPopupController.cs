/*
 * Shows one hero at a time and follows its place in the squad while the popup is up. Configure and
 * the arrows go through Load, which sets the current key, the arrow flags and the model; the
 * model's subscription then fills the labels, picture and buttons. Configure can come before the
 * show, because subscribing in BeforeShow replays the stored model. The equip buttons only ask the
 * service to toggle, and the view changes when the service's collection reports the result.
 */
using System.Globalization;
using Common.UI.UI;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tasks;
using Engine.Ui;
using Game.App.Buses;
using Game.Meta.Abilities;
using Game.Ui.Gui;
using MetaPart.Characters;
using MetaPart.Inventory;
using MetaPart.Markers;
using R3;
using static Game.App.Inventory.CharactersPutHandler;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Ui.Popups;

/// <summary>
/// One companion hero: its name and picture, the first ability it brings with its description and cooldown, and the
/// buttons that put it into the squad or take it out. The arrows browse the configured summons and do nothing at the
/// ends. Every hero it loads is reported as viewed, which clears the hero's new-hero marker.
/// </summary>
public sealed class SummonPopupController : BasePopup
{
    /// <summary>
    /// One decimal in the current culture: 2.5 reads "2.5 sec", or "2,5 sec" where the comma is the
    /// decimal sign.
    /// </summary>
    public const string CooldownFormat = "{0:F1} sec";

    public VisualController visualController = null!;
    public Button closeButton = null!;
    public Button equipButton = null!;
    public Button removeButton = null!;
    public Button leftButton = null!;
    public Button rightButton = null!;
    public Label titleLabel = null!;
    public Label abilityTitleLabel = null!;
    public Label descriptionLabel = null!;
    public Label cooldownLabel = null!;
    public Image characterIcon = null!;
    public Transform equipButtonsRoot = null!;

    [Inject] private ISelectedSummonsService _selectedSummonsService = null!;
    [Inject] private ISelectedSummonsServiceWritable _selectedSummonsServiceWritable = null!;
    [Inject] private ICharacterCategoriesProvider _characterCategoriesProvider = null!;
    [Inject] private ICharacterConfigProviders _characterConfigProviders = null!;
    [Inject] private IInventory _inventory = null!;
    [Inject] private AbilitiesContainerAsset abilitiesConfig = null!;
    [Inject] private IEventBusesProvider _eventBusesProvider = null!;

    private readonly ReactiveProperty<bool> hasLeft = new(false);
    private readonly ReactiveProperty<bool> hasRight = new(false);
    private readonly ReactiveProperty<bool> isEquiped = new(false);

    // Every load stores a new answer, and answers for one key are equal records: compare by reference so each load notifies.
    private readonly ReactiveProperty<Configs.Data?> _characterModel = new(null, ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Subscriptions of the current showing, added in BeforeShow and AfterShow and cleared in
    /// BeforeHide.
    /// </summary>
    private readonly CompositeDisposable _disposable = new();
    /// <summary>
    /// The two squad subscriptions of the hero on display, replaced with each model and dropped
    /// once the popup is hidden.
    /// </summary>
    private readonly CompositeDisposable _internalDispose = new();

    private string currentCharacter = "";

    public Transform EquipButtonsRoot => equipButtonsRoot;

    public string CurrentCharacter => currentCharacter;

    public bool HasLeft => hasLeft.Value;

    public bool HasRight => hasRight.Value;

    public bool IsEquiped => isEquiped.Value;

    public void Configure(string characterId) => Load(characterId);

    protected override async Task BeforeShow(bool isImmediately)
    {
        // The model is subscribed first: its replay sets isEquiped, so the next subscription
        // starts with the right state and the wrong button is not shown first.
        _characterModel.Subscribe(OnModelChanged).AddTo(_disposable);
        isEquiped.Subscribe(ShowEquipState).AddTo(_disposable);
        await Task.WhenAll(base.BeforeShow(isImmediately), visualController.PlayState(VisualController.ShowState, isImmediately));
    }

    protected override async Task AfterShow(bool isImmediately)
    {
        await base.AfterShow(isImmediately);
        // The handlers read the current hero at click time, so browsing needs no new
        // subscriptions.
        leftButton.OnClick.Subscribe(_ => LoadLeft()).AddTo(_disposable);
        rightButton.OnClick.Subscribe(_ => LoadRight()).AddTo(_disposable);
        equipButton.OnClick.Subscribe(_ => _selectedSummonsServiceWritable.Toggle(currentCharacter)).AddTo(_disposable);
        removeButton.OnClick.Subscribe(_ => _selectedSummonsServiceWritable.Toggle(currentCharacter)).AddTo(_disposable);
        closeButton.OnClick.Subscribe(_ => Hide(isImmediately: false).Forget()).AddTo(_disposable);
    }

    protected override Task BeforeHide(bool isImmediately)
    {
        // Cleared rather than disposed, since a disposed container would at once dispose whatever
        // the next showing adds.
        _disposable.Clear();
        return Task.WhenAll(base.BeforeHide(isImmediately), visualController.PlayState(VisualController.HideState, isImmediately));
    }

    protected override async Task AfterHide(bool isImmediately)
    {
        _internalDispose.Clear();
        await base.AfterHide(isImmediately);
    }

    protected override void OnDestroy()
    {
        _disposable.Dispose();
        _internalDispose.Dispose();
        _characterModel.Dispose();
        hasLeft.Dispose();
        hasRight.Dispose();
        isEquiped.Dispose();
    }

    /// <summary>
    /// Gives the hero's position by exact, case-sensitive match, or -1 for a key that is not among
    /// the configured summons.
    /// </summary>
    private int SummonIndex()
    {
        var summons = _characterCategoriesProvider.Summons;
        for (var i = 0; i < summons.Count; i++)
        {
            if (string.Equals(summons[i], currentCharacter, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    private void Load(string key)
    {
        // The key must be set before the rest, because SummonIndex and OnModelChanged both read
        // it.
        currentCharacter = key;
        var index = SummonIndex();
        hasLeft.Value = index > 0;
        // The test for -1 is needed because -1 + 1 is 0, which would pass as a valid right
        // neighbour. With three summons, index 0 allows only right, 1 both, 2 only left, and an
        // unlisted hero neither.
        hasRight.Value = index != -1 && index + 1 < _characterCategoriesProvider.Summons.Count;
        var model = _characterConfigProviders.GetConfig(key);
        if (model is null) Log.Warning($"The summon popup has no configuration for the character `{key}`; it keeps the hero it showed before");
        // While the popup is subscribed, this assignment runs OnModelChanged before the next line.
        _characterModel.Value = model;
        _eventBusesProvider.GetWritable(CharactersActivityMarkerHandler.ViewedContext).Send(CharactersActivityMarkerHandler.ViewedKey, key);
    }

    private void LoadLeft()
    {
        // The flag was true only for an index above 0, so the index below stays within the list.
        if (!hasLeft.Value) return;
        Load(_characterCategoriesProvider.Summons[SummonIndex() - 1]);
    }

    private void LoadRight()
    {
        if (!hasRight.Value) return;
        Load(_characterCategoriesProvider.Summons[SummonIndex() + 1]);
    }

    private void OnModelChanged(Configs.Data? model)
    {
        // Drops the previous hero's squad subscriptions first, otherwise each step with the arrows
        // would leave another pair running.
        _internalDispose.Clear();
        if (model is null) return;
        titleLabel.Text = model.mobConfig.CharacterName;
        characterIcon.Sprite = model.mobConfig.TEMP_Sprite;
        // These report only later changes; the present state is read separately below.
        _selectedSummonsService.SelectedCharacters.ObserveAdd()
            .Subscribe(e => { if (e.Value == currentCharacter) isEquiped.Value = true; })
            .AddTo(_internalDispose);
        _selectedSummonsService.SelectedCharacters.ObserveRemove()
            .Subscribe(e => { if (e.Value == currentCharacter) isEquiped.Value = false; })
            .AddTo(_internalDispose);
        isEquiped.Value = _selectedSummonsService.SelectedCharacters.Contains(currentCharacter);
        // Both buttons stay visible by squad state but cannot be used for a hero the inventory
        // does not hold.
        var owned = Owned(currentCharacter);
        equipButton.Interactable = owned;
        removeButton.Interactable = owned;
        ShowAbility(model.mobConfig.Abilities.Count > 0 ? model.mobConfig.Abilities[0] : null);
    }

    /// <summary>
    /// Items with another kind of payload, or a null one, do not count, and an empty inventory
    /// gives false.
    /// </summary>
    private bool Owned(string key) =>
        _inventory.Items.Any(item => item.TryGetPayload<CharacterInventoryPayload>(out var payload) && payload?.CharacterID == key);

    // A hero without an ability, or one the container cannot describe, shows no ability rather than the previous hero's.
    private void ShowAbility(string? abilityKey)
    {
        if (string.IsNullOrWhiteSpace(abilityKey))
        {
            ClearAbility();
            return;
        }
        if (abilitiesConfig.GetAbilityModelByKey(abilityKey) is not { } ability)
        {
            Log.Error($"The character `{currentCharacter}` brings the ability `{abilityKey}`, which the abilities container does not have; the summon popup shows no ability");
            ClearAbility();
            return;
        }
        // Checked before the first level is read, as indexing an empty list would throw.
        if (ability.AbilityLevels.Count == 0)
        {
            Log.Error($"The ability `{abilityKey}` of the character `{currentCharacter}` has no levels; the summon popup shows no ability");
            ClearAbility();
            return;
        }
        var firstLevel = ability.AbilityLevels[0];
        abilityTitleLabel.Text = ability.Name;
        cooldownLabel.Text = string.Format(CultureInfo.CurrentCulture, CooldownFormat, firstLevel.Cooldown);
        descriptionLabel.Text = AbilityDescriptions.Fill(ability.Description, firstLevel);
    }

    private void ClearAbility()
    {
        abilityTitleLabel.Text = "";
        cooldownLabel.Text = "";
        descriptionLabel.Text = "";
    }

    /// <summary>
    /// Exactly one of the two buttons is active, which lets them share one place in the layout.
    /// </summary>
    private void ShowEquipState(bool equipped)
    {
        equipButton.SceneObject.SetActive(!equipped);
        removeButton.SceneObject.SetActive(equipped);
    }
}
