/*
 * Walks one booted game from the stats window into the summons window, through equipping and
 * removing a companion in the popup, and back out. The constructor runs the boot and then
 * subscribes to two event buses, so `_popupEvents`, `_viewed` and `_lastShown` fill as a side
 * effect of taps. The test mixes `Tap`, which waits a fixed number of frames, with `RunUntil`,
 * which polls for results that arrive later. The steps build on one another, so an added tap can
 * change the recorded lists that later assertions compare in full.
 */
using Engine.Scenes;
using Engine.Ui;
using EventBus.Constants;
using Game.App.Buses;
using Game.App.Inventory;
using Game.App.States;
using Game.Meta.Abilities;
using Game.Tests.Boot;
using Game.Tutorials.Helpers;
using Game.Ui.Gui;
using Game.Ui.Popups;
using GameParts.Core.HeroesSpawner;
using MetaPart.Characters;
using MetaPart.Characters.Selection;
using MetaPart.Inventory;
using MetaPart.Markers;
using MetaPart.Windows;
using R3;
using static Game.App.Inventory.CharactersPutHandler;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Characters;

/// <summary>
/// A player's way through the summons in the booted game, every step a tap through the event system: the bottom bar
/// opens the summons window, the popup equips and removes a companion, the fight follows, and the way out returns to
/// the stats window.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class SummonsFlowTests : IDisposable
{
    // More than the toolkit buttons' shared gap between two clicks.
    private const int FramesAfterTap = 25;

    private readonly BootRun _run = new();
    private readonly InterfaceDriver _driver;
    private readonly List<(string Key, PopupType Type)> _popupEvents = [];
    private readonly List<string> _viewed = [];
    private readonly CompositeDisposable _subscriptions = new();
    private IPopup? _lastShown;

    public SummonsFlowTests()
    {
        // The buses and the containers come from scenes that the boot loads, so these frames must
        // run before anything below is resolved.
        _run.Frames(900);
        _driver = new InterfaceDriver(_run.Game.Host);
        var buses = Meta.Resolve<IEventBusesProvider>();
        buses.Get(GuiEventBusConstants.Popups.Key).OnTriggered
            .Subscribe(e =>
            {
                var popup = ((PopupData)e.Data!).Popup;
                _popupEvents.Add((e.Key, popup.PopupType));
                // Hidden events are recorded as well but leave `_lastShown` alone, so it still
                // names the popup after it closes.
                if (e.Key == GuiEventBusConstants.Popups.Showed) _lastShown = popup;
            }).AddTo(_subscriptions);
        buses.Get("UIContext").OnTriggeredKeyString("CharactersPopupViewed").Subscribe(_viewed.Add).AddTo(_subscriptions);
    }

    public void Dispose()
    {
        // Unsubscribing first keeps the handlers from running while the game is torn down.
        _subscriptions.Dispose();
        _run.Dispose();
    }

    private Engine.Di.DiContainer Meta => _run.ContextOf(LoadingApplicationState.MetaSceneName).Container;

    private IHeroSpawnHandler Squad => _run.ContextOf(LoadingApplicationState.CoreSceneName).Container.Resolve<IHeroSpawnHandler>();

    private AbilitiesContainer AbilityBar => KeyedObjectRegistry.Get<AbilitiesContainer>(AbilitiesContainer.RegistryKey)!;

    [Fact]
    public void From_the_bottom_bar_through_the_popup_a_companion_joins_the_fight_and_leaves_it_and_the_way_out_returns_to_the_stats_window()
    {
        // The item ID is "character_" plus the character key, so the key character_2 gives the
        // doubled character_character_2. No other hero is granted, which leaves the rest of the
        // list locked.
        Meta.Resolve<IInventory>().Put(new ProjectInventoryItem<CharacterInventoryPayload>("character_character_2", 1, new CharacterInventoryPayload("character_2", 1)));
        var windows = Meta.Resolve<IContextWindowsController>();
        // The bar's buttons are reached as the siblings of the summons button, in child order:
        // stats comes first and summons third, as the two IsActive checks expect.
        var barButtons = KeyedObjectRegistry.Get(MetaScreenBuilder.SummonsBarKey)!.Transform.Parent!.Children.Select(c => c.SceneObject.Get<BottomBarButton>()!).ToList();
        var summonsBarRoot = KeyedObjectRegistry.Get(MetaScreenBuilder.SummonsBarKey)!;
        Assert.Equal(ContextWindowContext.Stats, windows.ActualContext.CurrentValue!.Type);

        Tap(summonsBarRoot.GetInChildren<Button>()!.SceneObject);
        var window = KeyedObjectRegistry.Get<SummonsWindowController>(SummonsWindowBuilder.RegistryKey)!;
        var view = window.SceneObject.Get<SimpleSelectedCharactersView>()!;
        Assert.Same(window, windows.ActualContext.CurrentValue);
        Assert.True(window.SceneObject.ActiveInHierarchy);
        Assert.Equal([false, false, true], barButtons.Select(b => b.IsActive.Value));
        Assert.Equal((3, 0), (view.Placeholders.Count, view.SpawnedSelected.Count));
        var (archer, mage) = (view.SpawnedElements[0], view.SpawnedElements[1]);
        Assert.True(archer.activityObject!.ActiveSelf);

        // The second hero is not owned. `Tap` still demands a Pressed result, so this shows that
        // the touch reached the button and that the icon itself declined it.
        Tap(mage.tempSelectionButton.SceneObject);
        Assert.Empty(_popupEvents);

        Tap(archer.tempSelectionButton.SceneObject);
        Assert.Contains((GuiEventBusConstants.Popups.Showed, PopupType.SummonPopup), _popupEvents);
        Assert.Equal(["character_2"], _viewed);
        Assert.False(archer.activityObject.ActiveSelf);
        var popup = Assert.IsType<SummonPopupController>(_lastShown);
        // Right moves on to character_3 although it is not owned, and left comes back. Each move
        // reports a view, so the list grows from one entry to three.
        Tap(popup.rightButton.SceneObject);
        Tap(popup.leftButton.SceneObject);
        Assert.Equal(["character_2", "character_3", "character_2"], _viewed);
        Assert.Equal("Archer", popup.titleLabel.Text);

        Tap(popup.equipButton.SceneObject);
        Assert.Equal("""["character_2"]""", _run.Game.Host.Store.GetString(SelectedSummonsService.Key));
        // The squad and the ability bar live in the core scene and follow the stored selection
        // some frames later, hence the polling. One equipped companion takes the battlers from 1
        // to 2, and removal brings them back to 1.
        RunUntil(() => Squad.Battlers.Count == 2 && AbilityBar.AbilityButtons.ContainsKey(AbilityConstants.Rickochet));
        Assert.True(archer.Equipped.Value);
        Assert.Equal(2, view.Placeholders.Count);
        Assert.Equal(["character_2"], view.SpawnedSelected.Select(i => i.CharacterKey));

        Tap(popup.removeButton.SceneObject);
        Assert.Equal("[]", _run.Game.Host.Store.GetString(SelectedSummonsService.Key));
        RunUntil(() => Squad.Battlers.Count == 1 && !AbilityBar.AbilityButtons.ContainsKey(AbilityConstants.Rickochet));
        Assert.Equal((3, 0), (view.Placeholders.Count, view.SpawnedSelected.Count));

        Tap(popup.closeButton.SceneObject);
        RunUntil(() => _popupEvents.Contains((GuiEventBusConstants.Popups.Hidden, PopupType.SummonPopup)));
        Tap(window.ExitRoot.SceneObject);
        Assert.Equal(ContextWindowContext.Stats, windows.ActualContext.CurrentValue!.Type);
        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal([ContextWindowContext.Stats, ContextWindowContext.Stats], ((ContextWindowsController)windows).History);
        Assert.Equal([true, false, false], barButtons.Select(b => b.IsActive.Value));
    }

    private void Tap(SceneObject target)
    {
        Assert.Equal(InterfaceTouchResult.Pressed, _driver.Click(target).Result);
        _run.Frames(InterfaceDriver.ClickFrames() + FramesAfterTap);
    }

    /// <summary>
    /// The condition is checked before each frame and once more after the loop, so one that already
    /// holds costs no frames and one met by the last frame still counts. It is evaluated
    /// repeatedly, so it must have no side effects.
    /// </summary>
    private void RunUntil(Func<bool> done, int frames = 120)
    {
        for (var i = 0; i < frames && !done(); i++) _run.Frames(1);
        Assert.True(done(), $"Not done after {frames} frames.");
    }
}
