/*
 * Builds the summons window by hand inside the booted game and checks its icon list, its slot row
 * and its popup requests. The constructor boots the game, settles which container the views are
 * injected from, and records the hero of each shown popup in `_shown`. A test grants heroes with
 * `Gift` or selects them through `Selection`, creates the window with `Build`, and taps icons with
 * `Tap`. `Build` can layer extra bindings over the container, which is how the two stub services
 * at the end replace the game's own for a single window.
 */
using System.Numerics;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using EventBus.Constants;
using Game.App.Buses;
using Game.App.Inventory;
using Game.App.Scenes;
using Game.App.States;
using Game.App.TouchLock;
using Game.Tests.Boot;
using Game.Tutorials.Helpers;
using Game.Ui.Gui;
using Game.Ui.Popups;
using GameParts.Core.Indicators;
using MetaPart.Characters;
using MetaPart.Characters.Selection;
using MetaPart.Inventory;
using MetaPart.Markers;
using R3;
using Vexa.Runtime.UI.Buttons;
using static Game.App.Inventory.CharactersPutHandler;

namespace Game.Tests.Characters;

/// <summary>
/// The summons window's selection views in the booted game, built in the meta screen's window area and injected from
/// the menus' context, tapped through the interface driver.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class SummonsWindowTests : IDisposable
{
    private readonly BootRun _run = new();
    private readonly InterfaceDriver _driver;
    /// <summary>
    /// Either the menus' own container or a child of it that adds the marker service; tests resolve
    /// from here so that they share instances with the window.
    /// </summary>
    private readonly DiContainer _meta;
    private readonly List<string> _shown = [];
    private SummonPopupController? _lastShown;
    private readonly IDisposable _popupEvents;

    public SummonsWindowTests()
    {
        _run.Frames(900);
        _meta = _run.ContextOf(LoadingApplicationState.MetaSceneName).Container;
        if (_meta.TryResolve<IActivityMarkerService>() is null)
        {
            // Until the menus' context binds the markers, the window's context brings them.
            _meta = new DiContainer(_meta);
            _meta.BindInterfacesTo<ActivityMarkersController>().AsSingle();
        }
        // The result is dropped on purpose: resolving makes sure the marker service exists before
        // a test grants a hero or builds the window.
        _meta.Resolve<IActivityMarkerService>();
        _driver = new InterfaceDriver(_run.Game.Host);
        _popupEvents = _meta.Resolve<IEventBusesProvider>().Get(GuiEventBusConstants.Popups.Key).OnTriggeredKey<PopupData>(GuiEventBusConstants.Popups.Showed)
            .Subscribe(e =>
            {
                // The cast makes a popup of another type fail here. The hero's key is read when
                // the popup shows, so paging to another hero later does not alter `_shown`.
                _lastShown = (SummonPopupController)e.Popup;
                _shown.Add(_lastShown.CurrentCharacter);
            });
    }

    public void Dispose()
    {
        _popupEvents.Dispose();
        _run.Dispose();
    }

    private ISelectedSummonsServiceWritable Selection => _meta.Resolve<ISelectedSummonsServiceWritable>();

    [Fact]
    public void Every_companion_gets_a_list_icon_in_order_locked_until_owned_and_registered_for_the_tutorial()
    {
        // Only the middle hero is owned, so the expected flags true, false, true would expose an
        // unlock applied to the wrong icon.
        Gift("character_3");
        var window = Build();

        Assert.Equal(["character_2", "character_3", "character_4"], window.View.SpawnedElements.Select(i => i.CharacterKey));
        Assert.Equal([true, false, true], window.View.SpawnedElements.Select(i => i.Locked.Value));
        Assert.Equal([true, false, true], window.View.SpawnedElements.Select(i => i.linkedRoot.ActiveSelf));
        Assert.All(window.View.SpawnedElements, i => Assert.NotNull(i.tempIcon.Sprite));
        // One registry key serves two lookups, the window's root object and the view component on
        // it.
        Assert.Same(window.Root, KeyedObjectRegistry.Get(SummonsWindowBuilder.RegistryKey));
        Assert.Same(window.View, KeyedObjectRegistry.Get<SimpleSelectedCharactersView>(SummonsWindowBuilder.RegistryKey));
    }

    [Fact]
    public void A_hero_won_while_the_window_exists_unlocks_its_icon_at_once_and_badges_it_until_the_popup_shows_it()
    {
        var window = Build();
        var archer = window.View.SpawnedElements[0];
        Assert.False(archer.activityObject!.ActiveSelf);

        // Granting after `Build` means the icon has to react to the inventory change; granting
        // before would only test its initial state.
        Gift("character_2");

        Assert.False(archer.Locked.Value);
        Assert.True(archer.tempSelectionButton.Interactable);
        Assert.True(archer.activityObject.ActiveSelf);
        Tap(archer);
        Assert.False(archer.activityObject.ActiveSelf);
    }

    /// <summary>
    /// The placeholder count is three slots less the selected heroes, so two selected leave 1. The
    /// keys are deliberately out of list order, character_4 before character_2, so a slot row
    /// sorted like the icon list would fail.
    /// </summary>
    public static TheoryData<string[], int> Selections => new()
    {
        { [], 3 },
        { ["character_4"], 2 },
        { ["character_4", "character_2"], 1 },
        { ["character_4", "character_2", "character_3"], 0 },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void The_slot_row_shows_placeholders_for_the_free_slots_then_the_selected_companions_in_order(string[] selected, int placeholders)
    {
        var window = Build();

        // Selecting goes straight to the service after the window is built, so each call has to
        // update the existing row. The heroes are not granted first.
        foreach (var key in selected) Selection.Select(key);

        Assert.Equal(placeholders, window.View.Placeholders.Count);
        Assert.Equal(selected, window.View.SpawnedSelected.Select(i => i.CharacterKey));
        // Inactive children are left out because icons and placeholders that were replaced can
        // still hang under the row until a frame has run. The last assertion runs that frame and
        // then expects the full child count to match.
        var row = window.View.selectedRoot.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject).ToList();
        Assert.Equal(window.View.Placeholders.Concat(window.View.SpawnedSelected.Select(i => i.SceneObject)), row);
        // The icon list keeps its own order, so equipped keys are sorted by their position in
        // `selected` before comparing: character_2, character_4 becomes character_4, character_2
        // in the second case.
        Assert.Equal(selected, window.View.SpawnedElements.Where(i => i.Equipped.Value).Select(i => i.CharacterKey).OrderBy(k => Array.IndexOf(selected, k)));
        _run.Frames(1);
        Assert.Equal(row.Count, window.View.selectedRoot.Children.Count);
    }

    [Fact]
    public void A_locked_icon_ignores_taps_and_an_owned_one_opens_the_popup_for_its_hero_with_touches_locked_until_it_is_had()
    {
        Gift("character_4");
        var window = Build();

        Tap(window.View.SpawnedElements[0]);
        Assert.Empty(_shown);

        var rogue = window.View.SpawnedElements[2];
        var lockedWhileAsking = false;
        // The flag is only ever OR-ed, so it stays true once the lock count has been above zero
        // while no popup had been shown. It catches a lock that is taken and released between
        // frames, which a check after the loop would miss.
        using (TouchLocker.LockersCount.Subscribe(n => lockedWhileAsking |= n > 0 && _shown.Count == 0))
        {
            Assert.Equal(InterfaceTouchResult.Pressed, _driver.Click(rogue.tempSelectionButton.SceneObject).Result);
            // Polls instead of using `Tap`, so the loop stops on the frame that shows the popup,
            // after 60 frames at most.
            for (var i = 0; i < 60 && _shown.Count == 0; i++) _run.Frames(1);
        }

        Assert.Equal(["character_4"], _shown);
        Assert.True(lockedWhileAsking);
        Assert.Equal(0, TouchLocker.LockersCount.CurrentValue);
    }

    [Fact]
    public void Equipping_in_the_popup_marks_the_list_icon_and_rebuilds_the_slots_with_the_hero_last_and_a_slot_icon_opens_the_popup_too()
    {
        Gift("character_2");
        Gift("character_3");
        // character_3 is in the squad before the window exists and character_2 is equipped
        // afterwards. The expected order character_3, character_2 therefore follows selection, not
        // the icon list.
        Selection.Select("character_3");
        var window = Build();
        var popup = Tap(window.View.SpawnedElements[0]);

        Assert.Equal(InterfaceTouchResult.Pressed, _driver.Click(popup.equipButton.SceneObject).Result);
        _run.Frames(InterfaceDriver.ClickFrames() + 20);

        Assert.True(window.View.SpawnedElements[0].Equipped.Value);
        Assert.Equal(["character_3", "character_2"], window.View.SpawnedSelected.Select(i => i.CharacterKey));
        Assert.Single(window.View.Placeholders);
        Assert.Equal(InterfaceTouchResult.Pressed, _driver.Click(popup.closeButton.SceneObject).Result);
        // The popup needs time to close before the slot icon beneath it can take a tap. The slot
        // at index 0 is character_3, which becomes the second entry in `_shown`.
        _run.Frames(60);
        Tap(window.View.SpawnedSelected[0]);
        Assert.Equal(["character_2", "character_3"], _shown);
    }

    [Fact]
    public void A_summons_key_without_configuration_gets_no_icon_and_a_warning()
    {
        using var log = Log.Capture();
        // The unknown key sits between two valid ones, so the check also proves that the list
        // carries on after skipping it.
        var window = Build(c => c.Bind<ICharacterCategoriesProvider>().FromInstance(new SummonsList(["character_2", "character_9", "character_3"])));

        Assert.Equal(["character_2", "character_3"], window.View.SpawnedElements.Select(i => i.CharacterKey));
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("character_9", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_popup_request_that_gives_nothing_opens_nothing_and_releases_the_touch_lock()
    {
        Gift("character_2");
        using var log = Log.Capture();
        var window = Build(c => c.Bind<IPopupsController>().FromInstance(new NoPopups()));

        // The request is awaited directly, without a tap, so the lock count and the warning can be
        // read as soon as it ends. `NoPopups` answers with null, and the lock must be released on
        // that path too.
        await window.View.ShowSummonPopup("character_2", _meta);

        Assert.Empty(_shown);
        Assert.Equal(0, TouchLocker.LockersCount.CurrentValue);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("character_2", StringComparison.Ordinal));
    }

    /// <summary>The window in a canvas of its own over the meta screen's window area, injected from the menus' context.</summary>
    private SummonsWindowBuilder.Parts Build(Action<DiContainer>? bind = null)
    {
        var container = _meta;
        if (bind is not null)
        {
            // Extra bindings go into a child container, so they apply to this window while `_meta`
            // and the running game keep theirs.
            container = new DiContainer(_meta);
            bind(container);
        }
        // Assigned inside the template callback below; the method relies on that callback having
        // run by the time it returns.
        SummonsWindowBuilder.Parts? window = null;
        // Built like a scene's objects: injected before any of it wakes.
        container.InstantiateTemplate(new Template("test-meta-screen", _ =>
        {
            var canvas = SceneKit.RootCanvas("TestMetaScreen", SortingLayers.Default, 20, receivesTouches: true);
            canvas.SceneObject.AddComponent<UiCameraOnCanvasConfigurer>().canvas = canvas;
            var slot = SceneKit.Stretch("Windows", canvas.Transform);
            slot.AnchorMax = new Vector2(1f, 0f);
            slot.SizeDelta = new Vector2(0f, 396f);
            // 198 is half the height of 396, so with a centred pivot the area spans 124 to 520
            // above the bottom edge.
            slot.AnchoredPosition = new Vector2(0f, 124f + 198f);
            window = SummonsWindowBuilder.Build(slot, _run.Game.Host.Assets.LoadData<ButtonSettings>(ButtonSettings.DefaultKey));
            return canvas.SceneObject;
        }));
        _run.Frames(2);
        return window!;
    }

    /// <summary>
    /// Returns the popup this tap brought up, judged by whether `_shown` grew. When nothing was
    /// shown it returns null despite the non-nullable type, so a caller tapping a locked icon must
    /// not use the result.
    /// </summary>
    private SummonPopupController Tap(SimpleCharacterIconView icon)
    {
        var before = _shown.Count;
        Assert.Equal(InterfaceTouchResult.Pressed, _driver.Click(icon.tempSelectionButton.SceneObject).Result);
        _run.Frames(InterfaceDriver.ClickFrames() + 40);
        return _shown.Count == before ? null! : _lastShown!;
    }

    /// <summary>
    /// Takes the bare character key and adds the prefix for the item ID: character_3 is stored as
    /// character_character_3 with character_3 in the payload.
    /// </summary>
    private void Gift(string key) =>
        _meta.Resolve<IInventory>().Put(new ProjectInventoryItem<CharacterInventoryPayload>("character_" + key, 1, new CharacterInventoryPayload(key, 1)));

    /// <summary>
    /// Replaces the list of companions but keeps the game's main character, so only the icons
    /// differ from a normal run.
    /// </summary>
    private sealed class SummonsList(IReadOnlyList<string> keys) : ICharacterCategoriesProvider
    {
        public string MainCharacter => SelectedSummonsService.MainCharacterKey;

        public IReadOnlyList<string> Summons => keys;
    }

    /// <summary>
    /// Answers each popup request with a completed null, whatever the type or container, to reach
    /// the path where no popup comes back.
    /// </summary>
    private sealed class NoPopups : IPopupsController
    {
        public Task<T?> Get<T>(Game.Ui.Gui.PopupType screenType, DiContainer? container, bool ignoreQueue, CancellationToken cancellation = default) where T : class, IPopup =>
            Task.FromResult<T?>(null);

        public bool TryCloseLast() => false;
    }
}
