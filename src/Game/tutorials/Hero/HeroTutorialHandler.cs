using Engine.Assets;
using Engine.Di;
using Engine.Scenes;
using Engine.Tasks;
using Game.App.Analytics;
using Game.App.Buses;
using Game.App.Inventory;
using Game.App.Project;
using Game.App.StateMachine;
using Game.Tutorials.Flows;
using Game.Tutorials.Framework;
using Game.Tutorials.Framework.Events;
using Game.Tutorials.Helpers;
using Game.Ui.Cameras;
using Game.Ui.Gui;
using Game.Ui.Popups;
using Korvane;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using MetaPart.Characters;
using MetaPart.Characters.Selection;
using MetaPart.Inventory;
using MetaPart.Windows;
using R3;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tutorials.Hero;

/// <summary>
/// The hero tutorial: grants a companion to a player who owns none and shows its card flying in, then leads through
/// the summons window: open it, tap the first owned hero, read its description, equip it, leave the window. Each
/// step raises its element above the vignette; the world runs at a tenth of its speed throughout. The pass is stored
/// once the hero is equipped and published at the end.
/// </summary>
public sealed class HeroTutorialHandler : GuardedTutorialHandler
{
    public const string SummonBarKey = "summon-bar-identifier";
    public const string SummonContextKey = "summon-context-identifier";
    public const string HeroCardKey = "5ad50672a0201228b699fa325c6b2f30";
    public const float OverlayDelaySeconds = 2f;
    public const float DescriptionSeconds = 4f;

    private const string overCanvasName = SortingLayerNames.Popup;
    private const int overCanvasOrder = 10000;

    public AssetReference uiTemplate = new("");
    public string characterKey = "character_3";

    private DiContainer _container = null!;
    private ITutorialPassService _tutorialPassService = null!;
    private IContextWindowsController _contextWindowsController = null!;
    private IVisibleFeatureHandler _visibleFeatureHandler = null!;
    private IBus _popupsBus = null!;
    private ISelectedSummonsService _selectedSummonsService = null!;
    private ICharacterConfigProviders _characterConfigProviders = null!;
    private IInventory _inventory = null!;
    private IAnalyticsAdapter _analyticsAdapter = null!;
    [Inject] private AssetCatalog _assets = null!;
    private SummonPopupController? _summonPopup;
    private IDisposable? delayedTutorialPassed;

    public HeroUITutorial? UiHandler { get; set; }

    protected override Component? LoadedOverlay => UiHandler;

    [Inject]
    public void Construct(
        IUiCameraProvider uiCameraProvider,
        DiContainer container,
        ITutorialPassService tutorialPassService,
        ITutorialService tutorialService,
        IContextWindowsController contextWindowsController,
        IVisibleFeatureHandler visibleFeatureHandler,
        IEventBusesProvider eventBusesProvider,
        ISelectedSummonsService selectedSummonsService,
        ICharacterConfigProviders characterConfigProviders,
        IInventory inventory,
        IAnalyticsAdapter analyticsAdapter)
    {
        _container = container;
        _tutorialPassService = tutorialPassService;
        _contextWindowsController = contextWindowsController;
        _visibleFeatureHandler = visibleFeatureHandler;
        _popupsBus = eventBusesProvider.Get(EventBus.Constants.GuiEventBusConstants.Popups.Key);
        _selectedSummonsService = selectedSummonsService;
        _characterConfigProviders = characterConfigProviders;
        _inventory = inventory;
        _analyticsAdapter = analyticsAdapter;
    }

    /// <summary>Starts the flow without waiting for it.</summary>
    public void ShowTutorial() => RunGuarded().Forget();

    /// <summary>Raises <paramref name="target"/> above the vignette; the handle puts it back.</summary>
    public IDisposable Overlay(SceneObject target) => Lift(target, overCanvasName, overCanvasOrder);

    public void SendEvent(SummonTutorialComplete e) => _analyticsAdapter.SendEvent(e);

    protected override void Start() => ShowTutorial();

    protected override Task HideOverlay() => UiHandler?.Hide() ?? Task.CompletedTask;

    protected override async Task RunFlow()
    {
        SendEvent(new SummonEvent_Start());
        using (LockTouches())
        {
            await Tasks.Delay(OverlayDelaySeconds, scaled: false);
            UiHandler = await LoadOverlay<HeroUITutorial>(uiTemplate, _container);
            UiHandler.Show();
        }
        GiveCharacterIfNotHas();
        _visibleFeatureHandler.Handler(FeatureType.Summons).MarkAllowed(true);
        SlowWorld();
        await ShowAppearCharacter();
        await WaitOpenNeededContext();
        await ShowOpenNeededContext();
        using (CaptureSummonPopup())
        {
            await WaitClickFirstHero();
            await WaitHeroDescriptionRead();
            await WaitHeroEquip();
        }
        await WaitCloseContext();
        delayedTutorialPassed?.Dispose();
        SendEvent(new SummonEvent_Finish());
        RestoreWorldSpeed();
    }

    /// <summary>A player who owns any companion gets nothing; one who owns none gets <see cref="characterKey"/> at level 1.</summary>
    public void GiveCharacterIfNotHas()
    {
        if (_inventory.Items.Any(item => item.TryGetPayload<CharactersPutHandler.CharacterInventoryPayload>(out _))) return;
        var payload = new CharactersPutHandler.CharacterInventoryPayload(characterKey, 1);
        _inventory.Put(new ProjectInventoryItem<CharactersPutHandler.CharacterInventoryPayload>(CharactersPutHandler.Prefix + characterKey, 1, payload));
    }

    /// <summary>The companion's card flies in; the flow does not wait for the flight.</summary>
    public async Task ShowAppearCharacter()
    {
        using (LockTouches())
        {
            var record = _characterConfigProviders.GetConfig(characterKey)
                ?? throw new InvalidOperationException($"No character is configured as '{characterKey}'.");
            var card = await _assets.InstantiateAsync(HeroCardKey)
                ?? throw new InvalidOperationException($"The hero card '{HeroCardKey}' could not be loaded.");
            var fly = card.Get<HeroFlyHandler>();
            if (fly is null)
            {
                SceneObject.Destroy(card);
                throw new InvalidOperationException($"The hero card '{HeroCardKey}' has no {nameof(HeroFlyHandler)}.");
            }
            _container.InjectGameObject(card);
            fly.Initialize(record.mobConfig.TEMP_Sprite, 0f);
        }
    }

    public Task WaitOpenNeededContext() => Task.CompletedTask;

    /// <summary>Open step: the summons button of the bottom bar, until it is clicked.</summary>
    public async Task ShowOpenNeededContext()
    {
        var bar = Registered(SummonBarKey);
        using (Overlay(bar))
        {
            await UiHandler!.ShowOpenContext(bar.Transform.Position);
            var button = bar.GetInChildren<Button>()
                ?? throw new InvalidOperationException($"The summons button '{SummonBarKey}' holds no button.");
            await button.OnClick.WaitTrigger(Tasks, CancellationToken.None);
            SendEvent(new SummonEvent_OpenSummonContext());
            await UiHandler.HideOpenContext(false);
        }
    }

    /// <summary>Select step: the first owned hero of the summons list, until it is tapped.</summary>
    public async Task WaitClickFirstHero()
    {
        var window = Registered(SummonContextKey);
        var view = window.Get<SimpleSelectedCharactersView>()
            ?? throw new InvalidOperationException($"The summons window '{SummonContextKey}' has no {nameof(SimpleSelectedCharactersView)}.");
        var icon = view.SpawnedElements.FirstOrDefault(e => !e.Locked.Value)
            ?? throw new InvalidOperationException("The summons window lists no hero the player owns.");
        using (Overlay(icon.SceneObject))
        {
            await UiHandler!.ShowSelectHero(icon.Transform.Position);
            await icon.OnClick.WaitTrigger(Tasks, CancellationToken.None);
            await UiHandler.HideSelectHero(false);
        }
        SendEvent(new SummonEvent_OpenSummonInstance());
    }

    /// <summary>Description step: the popup's description card, read for four real seconds while touches are off.</summary>
    public async Task WaitHeroDescriptionRead()
    {
        using (LockTouches())
        {
            await WaitWhile(() => _summonPopup is null);
            var description = _summonPopup!.Transform.GetChild(1).SceneObject;
            using (Overlay(description))
            {
                await UiHandler!.ShowHeroInfoContext();
                await Tasks.Delay(DescriptionSeconds, scaled: false);
                await UiHandler.HideHeroInfoContext(false);
            }
        }
    }

    /// <summary>Equip step: the popup's equip buttons, until any companion joins the selection; then the popup closes.</summary>
    public async Task WaitHeroEquip()
    {
        var popup = _summonPopup!;
        using (Overlay(popup.equipButtonsRoot.SceneObject))
        {
            using (LockTouches())
                await UiHandler!.ShowEquipHero(popup.equipButtonsRoot.Position);
            await _selectedSummonsService.SelectedCharacters.ObserveAdd().WaitTrigger(Tasks, CancellationToken.None);
            SendEvent(new SummonEvent_EquipSummonInstance());
            using (LockTouches())
            {
                await UiHandler.HideEquipHero(false);
                await popup.Hide(false);
                _summonPopup = null;
            }
        }
        delayedTutorialPassed = _tutorialPassService.MarkTutorialPassedDelayed(TutorialConstants.HeroApplyTutorial);
    }

    /// <summary>Close step: the summons window's way out, until another window is the current one.</summary>
    public async Task WaitCloseContext()
    {
        var window = Registered(SummonContextKey);
        var controller = window.Get<SummonsWindowController>()
            ?? throw new InvalidOperationException($"The summons window '{SummonContextKey}' has no {nameof(SummonsWindowController)}.");
        var exit = controller.ExitRoot;
        using (Overlay(exit.SceneObject))
        {
            await UiHandler!.ShowCloseContext(exit.Position);
            await _contextWindowsController.ActualContext
                .Where(context => context is null || context.Type != ContextWindowContext.Summons)
                .WaitTrigger(Tasks, CancellationToken.None);
            SendEvent(new SummonEvent_CloseContext());
            await UiHandler.HideCloseContext(false);
        }
    }

    /// <summary>Keeps the first summon popup shown from now on; popups of other kinds are ignored.</summary>
    private IDisposable CaptureSummonPopup()
    {
        var subscription = new SingleAssignmentDisposable();
        subscription.Disposable = _popupsBus.OnTriggeredKey<PopupData>(EventBus.Constants.GuiEventBusConstants.Popups.Showed)
            .Where(data => data.Popup.PopupType == PopupType.SummonPopup)
            .Subscribe(data =>
            {
                _summonPopup = data.Popup as SummonPopupController;
                subscription.Dispose();
            });
        return subscription;
    }
}
