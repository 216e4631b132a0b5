/*
 * Fills the summons window and keeps it in step with the selection and the inventory. Construct
 * spawns the list icons once; from then on subscriptions only flip their Equipped and Locked
 * states. The slot row is instead thrown away and rebuilt whenever the number of selected
 * companions changes. Taps in either place lead to ShowSummonPopup, and the selection itself is
 * changed elsewhere, through the writable service handed to the icons.
 */
using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tasks;
using Game.App.TouchLock;
using Game.Ui.Gui;
using Game.Ui.Popups;
using MetaPart.Inventory;
using MetaPart.Markers;
using R3;
using static Game.App.Inventory.CharactersPutHandler;
using Component = Engine.Scenes.Component;

namespace MetaPart.Characters.Selection;

/// <summary>
/// The summons window's content: an icon for every configured companion, locked until owned, marked while selected
/// and badged while new, and above them a row of three slots with the selected companions after placeholders for the
/// free ones. A tap on an icon opens the summon popup for its hero.
/// </summary>
public sealed class SimpleSelectedCharactersView : Component
{
    /// <summary>
    /// Sets how many places are padded with placeholders; it does not limit how many selected
    /// companions get an icon.
    /// </summary>
    public const int SlotCount = 3;

    public Transform selectedRoot = null!;
    public Transform allRoot = null!;
    public Template selectedCharacterTemplate = null!;
    public Template selectedCharacterPlaceholderTemplate = null!;
    public Template characterInfoTemplate = null!;

    private readonly List<SimpleCharacterIconView> spawnedElements = [];
    private readonly List<SceneObject> _placeholders = [];
    private readonly List<SimpleCharacterIconView> spawnedSelected = [];
    /// <summary>
    /// Subscriptions that last as long as the view: the list icons' and the one that rebuilds the
    /// slots.
    /// </summary>
    private readonly CompositeDisposable _disposables = new();
    /// <summary>
    /// Clicks of the current slot icons only, kept apart so that each rebuild can drop them without
    /// touching the list's subscriptions.
    /// </summary>
    private readonly CompositeDisposable _slotClicks = new();

    private ISelectedSummonsService _selectedSummonsService = null!;
    private ISelectedSummonsServiceWritable _selectedSummonsServiceWritable = null!;
    private ICharacterConfigProviders _characterConfigProviders = null!;
    private IPopupsController _popupsController = null!;
    private DiContainer _container = null!;

    /// <summary>The list icons, in the order of the configured summons.</summary>
    public IReadOnlyList<SimpleCharacterIconView> SpawnedElements => spawnedElements;

    /// <summary>The slot row's icons, in selection order.</summary>
    public IReadOnlyList<SimpleCharacterIconView> SpawnedSelected => spawnedSelected;

    public IReadOnlyList<SceneObject> Placeholders => _placeholders;

    [Inject]
    public void Construct(ISelectedSummonsService selectedSummonsService, ISelectedSummonsServiceWritable selectedSummonsServiceWritable,
        ICharacterCategoriesProvider characterCategoriesProvider, ICharacterConfigProviders characterConfigProviders, IPopupsController popupsController,
        IActivityMarkerService activityMarkerService, DiContainer container, IInventory inventory)
    {
        _selectedSummonsService = selectedSummonsService;
        _selectedSummonsServiceWritable = selectedSummonsServiceWritable;
        _characterConfigProviders = characterConfigProviders;
        _popupsController = popupsController;
        _container = container;
        foreach (var key in characterCategoriesProvider.Summons)
            SpawnListIcon(key, activityMarkerService, inventory);
        // The count observable reports later changes only, so the present count is put in front to
        // build the row at once.
        _selectedSummonsService.SelectedCharacters.ObserveCountChanged().Prepend(_selectedSummonsService.SelectedCharacters.Count)
            .Subscribe(RebuildSlots).AddTo(_disposables);
    }

    /// <summary>Opens the summon popup for the hero, with touches locked until the popup has been had and its show started.</summary>
    public async Task ShowSummonPopup(string summonKey, DiContainer container)
    {
        // The lock is released on every way out, including the early return and an exception from
        // the popup controller.
        using (TouchLocker.Lock(this))
        {
            var popup = await _popupsController.Get<SummonPopupController>(PopupType.SummonPopup, container, ignoreQueue: false);
            if (popup is null)
            {
                Log.Warning($"No summon popup could be had for the character `{summonKey}`; nothing opens");
                return;
            }
            // The hero is set before the show starts, so the popup never opens without one.
            popup.Configure(summonKey);
            // Not awaited: waiting here would keep touches locked until the show had finished.
            popup.Show(isImmediately: false).Forget();
        }
    }

    protected override void OnDestroy()
    {
        _disposables.Dispose();
        _slotClicks.Dispose();
    }

    private void SpawnListIcon(string key, IActivityMarkerService activityMarkerService, IInventory inventory)
    {
        // Checked before anything is spawned, so a skipped key leaves no blank icon.
        // SpawnedElements can therefore be shorter than the configured summons, and its indexes
        // need not match theirs.
        if (_characterConfigProviders.GetConfig(key) is null)
        {
            Log.Warning($"The summon `{key}` has no configuration; the summons window shows no icon for it");
            return;
        }
        var icon = characterInfoTemplate.Instantiate(allRoot).Get<SimpleCharacterIconView>()!;
        spawnedElements.Add(icon);
        icon.Initialize(key, _characterConfigProviders, _selectedSummonsServiceWritable, activityMarkerService);
        icon.OnClick.Subscribe(_ => ShowSummonPopup(key, _container).Forget()).AddTo(_disposables);
        var selected = _selectedSummonsService.SelectedCharacters;
        selected.ObserveAdd().Where(e => e.Value == key).Subscribe(_ => icon.Equipped.Value = true).AddTo(_disposables);
        selected.ObserveRemove().Where(e => e.Value == key).Subscribe(_ => icon.Equipped.Value = false).AddTo(_disposables);
        // The two subscriptions above report changes only, so the state at opening is set by hand.
        icon.Equipped.Value = selected.Contains(key);
        if (Owns(inventory.Items, key))
        {
            icon.Locked.Value = false;
            return;
        }
        icon.Locked.Value = true;
        // Only additions are watched, so an icon once unlocked stays unlocked for the life of the
        // view.
        inventory.Items.ObserveAdd().Where(e => Carries(e.Value, key)).Subscribe(_ => icon.Locked.Value = false).AddTo(_disposables);
    }

    private void RebuildSlots(int count)
    {
        _slotClicks.Clear();
        foreach (var obj in _placeholders.Concat(spawnedSelected.Select(icon => icon.SceneObject)))
        {
            // Out of the row's layout at once; the object itself goes at the end of the frame.
            obj.SetActive(false);
            SceneObject.Destroy(obj);
        }
        // Emptied only after the loop, because the sequence above reads both lists lazily and
        // changing them during it would throw.
        _placeholders.Clear();
        spawnedSelected.Clear();
        // One selected companion gives two placeholders, three give none, and a larger count is
        // held at zero. They are spawned before the icons, which puts the free places first in the
        // row.
        for (var i = 0; i < Math.Max(0, SlotCount - count); i++)
            _placeholders.Add(selectedCharacterPlaceholderTemplate.Instantiate(selectedRoot));
        foreach (var key in _selectedSummonsService.SelectedCharacters)
        {
            if (_characterConfigProviders.GetConfig(key) is null)
            {
                Log.Warning($"The selected character `{key}` has no configuration; its slot shows no icon");
                continue;
            }
            var icon = selectedCharacterTemplate.Instantiate(selectedRoot).Get<SimpleCharacterIconView>()!;
            // Without a marker service the icon follows no new-hero badge. Equipped and Locked
            // keep their defaults, so a slot icon is unlocked and shows the unequipped frame.
            icon.Initialize(key, _characterConfigProviders, _selectedSummonsServiceWritable, activityService: null);
            icon.OnClick.Subscribe(_ => ShowSummonPopup(key, _container).Forget()).AddTo(_slotClicks);
            spawnedSelected.Add(icon);
        }
    }

    private static bool Owns(IEnumerable<IInventoryItemObservable> items, string key) => items.Any(item => Carries(item, key));

    /// <summary>
    /// An item with another kind of payload, or with none, simply does not match.
    /// </summary>
    private static bool Carries(IInventoryItemObservable item, string key) =>
        item.TryGetPayload<CharacterInventoryPayload>(out var payload) && payload?.CharacterID == key;
}
