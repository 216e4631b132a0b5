/*
 * Checks what the summon popup shows for a hero key and what its arrows, equip, remove and close
 * buttons change. The constructor boots a fresh run for each test case and records viewed heroes
 * and popup events in two lists that the tests compare afterwards. Open requests the popup,
 * configures it with a key and runs frames until it is shown; Click then presses its buttons, and
 * Gift puts a hero in the inventory where a test needs it owned. Tests that need other content
 * pass a bind action, whose bindings go into a container made for that one request.
 */
using Engine.Di;
using Engine.Diagnostics;
using Engine.Reactive;
using Engine.Ui;
using EventBus.Constants;
using Game.App.Buses;
using Game.App.Content;
using Game.App.Inventory;
using Game.App.States;
using Game.Meta.Abilities;
using Game.Tests.Boot;
using Game.Ui.Gui;
using Game.Ui.Popups;
using Korvane.MobsConfigures;
using MetaPart.Characters;
using MetaPart.Inventory;
using MetaPart.Markers;
using MetaPart.Upgrades;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using R3;
using static Game.App.Inventory.CharactersPutHandler;

namespace Game.Tests.Ui.Popups;

/// <summary>The summon popup of the booted game, asked for by the menus' context as the summons window does, pressed through the interface driver.</summary>
[Collection(SerialCollection.Name)]
public sealed class SummonPopupTests : IDisposable
{
    private readonly BootRun _run = new();
    private readonly InterfaceDriver _driver;
    private readonly DiContainer _meta;
    private readonly List<string> _viewed = [];
    private readonly List<(string Key, PopupType Type)> _popupEvents = [];
    private readonly CompositeDisposable _subscriptions = new();

    /// <summary>
    /// Runs 900 frames before resolving anything, because the menus' context is looked up by scene
    /// name and has to be loaded by then. Both subscriptions are made before a test opens the
    /// popup, so the lists hold its first view and its first show from the start.
    /// </summary>
    public SummonPopupTests()
    {
        _run.Frames(900);
        _meta = _run.ContextOf(LoadingApplicationState.MetaSceneName).Container;
        _driver = new InterfaceDriver(_run.Game.Host);
        var buses = _meta.Resolve<IEventBusesProvider>();
        buses.Get(CharactersActivityMarkerHandler.ViewedContext).OnTriggeredKeyString(CharactersActivityMarkerHandler.ViewedKey).Subscribe(_viewed.Add).AddTo(_subscriptions);
        buses.Get(GuiEventBusConstants.Popups.Key).OnTriggered
            .Subscribe(e => _popupEvents.Add((e.Key, ((PopupData)e.Data!).Popup.PopupType))).AddTo(_subscriptions);
    }

    public void Dispose()
    {
        _subscriptions.Dispose();
        _run.Dispose();
    }

    private ISelectedSummonsService Selection => _meta.Resolve<ISelectedSummonsService>();

    /// <summary>
    /// The expected arrows follow from a summons list of character_2, character_3, character_4: the
    /// first has only a right neighbour, the middle one both, the last only a left one. character_1
    /// is outside the list, so both are false although its title is still shown.
    /// </summary>
    [Theory]
    [InlineData("character_2", false, true, "Archer")]
    [InlineData("character_3", true, true, "Mage")]
    [InlineData("character_4", true, false, "Rogue")]
    [InlineData("character_1", false, false, "Knight")]
    public void Opening_a_hero_sets_the_arrows_by_its_place_in_the_summons_list_and_reports_it_viewed(string key, bool hasLeft, bool hasRight, string name)
    {
        var popup = Open(key);

        Assert.Equal((hasLeft, hasRight), (popup.HasLeft, popup.HasRight));
        Assert.Equal(name, popup.titleLabel.Text);
        Assert.NotNull(popup.characterIcon.Sprite);
        Assert.Equal([key], _viewed);
        Assert.Contains((GuiEventBusConstants.Popups.Showed, PopupType.SummonPopup), _popupEvents);
    }

    [Fact]
    public void The_root_s_second_child_is_the_hero_s_description_and_the_equip_root_holds_both_buttons()
    {
        var popup = Open("character_2");
        var description = popup.Transform.GetChild(1);

        Assert.All(new Engine.Scenes.Component[] { popup.titleLabel, popup.characterIcon, popup.abilityTitleLabel, popup.cooldownLabel, popup.descriptionLabel },
            c => Assert.True(Below(c.Transform, description), $"{c.SceneObject.Name} is not in the description block"));
        Assert.False(Below(popup.equipButton.Transform, description));
        Assert.Same(popup.EquipButtonsRoot, popup.equipButton.Transform.Parent);
        Assert.Same(popup.EquipButtonsRoot, popup.removeButton.Transform.Parent);
    }

    [Fact]
    public void The_arrows_browse_the_summons_in_order_and_do_nothing_at_the_ends()
    {
        var popup = Open("character_2");

        // character_2 is first in the list, so this click must leave the key alone, as must the
        // third right click at the other end. Neither adds to the viewed list: one opening and
        // three real moves give the four keys checked last.
        Click(popup.leftButton);
        Assert.Equal("character_2", popup.CurrentCharacter);
        Click(popup.rightButton);
        Click(popup.rightButton);
        Assert.Equal(("character_4", "Rogue"), (popup.CurrentCharacter, popup.titleLabel.Text));
        Click(popup.rightButton);
        Assert.Equal("character_4", popup.CurrentCharacter);
        Click(popup.leftButton);

        Assert.Equal(("character_3", "Mage"), (popup.CurrentCharacter, popup.titleLabel.Text));
        Assert.Equal(["character_2", "character_3", "character_4", "character_3"], _viewed);
    }

    [Fact]
    public void A_hero_not_owned_shows_a_dimmed_equip_button_that_does_nothing()
    {
        var popup = Open("character_3");

        Assert.True(popup.equipButton.SceneObject.ActiveSelf);
        Assert.False(popup.removeButton.SceneObject.ActiveSelf);
        Assert.False(popup.equipButton.Interactable);
        Assert.Equal(0.5f, popup.equipButton.SceneObject.Get<CanvasGroup>()!.Alpha);
        // Click itself asserts that the press lands on the dimmed button; the empty selection then
        // shows that it had no effect.
        Click(popup.equipButton);
        Assert.Empty(Selection.SelectedCharacters);
    }

    [Fact]
    public void Equip_on_an_owned_hero_selects_and_stores_it_and_swaps_to_remove_which_takes_it_out_again()
    {
        Gift("character_3");
        var popup = Open("character_3");
        Assert.True(popup.equipButton.Interactable);

        Click(popup.equipButton);

        Assert.Equal(["character_3"], Selection.SelectedCharacters);
        Assert.Equal("""["character_3"]""", _run.Game.Host.Store.GetString(SelectedSummonsService.Key));
        Assert.Equal((false, true), (popup.equipButton.SceneObject.ActiveSelf, popup.removeButton.SceneObject.ActiveSelf));
        Assert.True(popup.removeButton.Interactable);

        Click(popup.removeButton);

        Assert.Empty(Selection.SelectedCharacters);
        Assert.Equal("[]", _run.Game.Host.Store.GetString(SelectedSummonsService.Key));
        Assert.Equal((true, false), (popup.equipButton.SceneObject.ActiveSelf, popup.removeButton.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_selected_owned_hero_shows_the_remove_button_only_and_a_selection_made_elsewhere_swaps_the_buttons()
    {
        Gift("character_2");
        _meta.Resolve<ISelectedSummonsServiceWritable>().Select("character_2");
        var popup = Open("character_2");

        Assert.Equal((false, true), (popup.equipButton.SceneObject.ActiveSelf, popup.removeButton.SceneObject.ActiveSelf));
        Assert.True(popup.IsEquiped);
        // No frame is run between this call and the next check, so the popup has to swap its
        // buttons while UnSelect is still running.
        _meta.Resolve<ISelectedSummonsServiceWritable>().UnSelect("character_2");
        Assert.Equal((true, false), (popup.equipButton.SceneObject.ActiveSelf, popup.removeButton.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_ability_block_shows_the_first_level_with_its_values_filled_in_and_its_cooldown_to_one_decimal()
    {
        var popup = Open("character_2");

        Assert.Equal("Ricochet", popup.abilityTitleLabel.Text);
        Assert.Equal("20.0 sec", popup.cooldownLabel.Text);
        Assert.Equal("For 6.0 s every hero attack bounces on to 2 more enemies.", popup.descriptionLabel.Text);
    }

    [Fact]
    public void Placeholders_of_the_first_level_are_replaced_and_one_no_pair_names_stays_as_written()
    {
        var abilities = Abilities(ricochet =>
        {
            // Two placeholders match values set below and the third matches none. The count is
            // printed whole (3.0 becomes 3) and the cast with one decimal (2.0), while {unheard}
            // has to survive unchanged.
            ricochet["Description"] = "{targets_count} and {cast}, {unheard} stays";
            var first = (JObject)ricochet["_abilityLevels"]![0]!;
            first["TargetsCount"] = 3.0;
            first["Cast"] = 2.0;
            first["Cooldown"] = 12.0;
        });

        var popup = Open("character_2", c => c.Bind<AbilitiesContainerAsset>().FromInstance(abilities));

        Assert.Equal("3 and 2.0, {unheard} stays", popup.descriptionLabel.Text);
        Assert.Equal("12.0 sec", popup.cooldownLabel.Text);
    }

    // No ability, a blank key, a key the container does not have, an ability without levels.
    public static TheoryData<string[], bool> HeroesWithoutAShownAbility => new()
    {
        { [], false },
        { ["  "], false },
        { ["common_nothing_card"], true },
        { ["common_rickochet_card"], true },
    };

    /// <summary>
    /// The popup first shows a hero with an ability and is then reopened for one without, so empty
    /// labels prove clearing and not just labels never filled. No ability or a blank key is
    /// accepted without an error; a key that is not found, or an ability with an empty level list,
    /// must log one naming the hero.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeroesWithoutAShownAbility))]
    public void A_hero_whose_ability_cannot_be_shown_clears_the_three_ability_labels(string[] abilityKeys, bool logsAnError)
    {
        var stranger = Hero("character_5", "Stranger", abilityKeys);
        var noLevels = Abilities(ricochet => ricochet["_abilityLevels"] = new JArray());
        var popup = Open("character_2");
        Assert.NotEqual("", popup.descriptionLabel.Text);
        using var log = Log.Capture();

        Configure(popup, "character_5", c =>
        {
            c.Bind<ICharacterConfigProviders>().FromInstance(new WithExtraHero(_meta.Resolve<ICharacterConfigProviders>(), stranger));
            // Only the last case swaps in the content without levels; the other three keep the
            // abilities already bound.
            if (abilityKeys is ["common_rickochet_card"]) c.Bind<AbilitiesContainerAsset>().FromInstance(noLevels);
        });

        Assert.Equal("Stranger", popup.titleLabel.Text);
        Assert.Equal(("", "", ""), (popup.abilityTitleLabel.Text, popup.cooldownLabel.Text, popup.descriptionLabel.Text));
        Assert.Equal(logsAnError, log.Messages(LogLevel.Error).Any(m => m.Contains("character_5", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_key_without_configuration_keeps_the_previous_hero_on_show_with_a_warning_while_the_key_and_arrows_follow_it()
    {
        var popup = Open("character_3");
        var picture = popup.characterIcon.Sprite;
        using var log = Log.Capture();

        Configure(popup, "character_9");

        Assert.Equal("character_9", popup.CurrentCharacter);
        // The arrows go by the key and not by the hero on show: character_3 would have both, while
        // character_9 is not in the summons list and gets neither.
        Assert.Equal((false, false), (popup.HasLeft, popup.HasRight));
        Assert.Equal("Mage", popup.titleLabel.Text);
        Assert.Same(picture, popup.characterIcon.Sprite);
        Assert.Equal("Rate of Fire", popup.abilityTitleLabel.Text);
        Assert.Equal(["character_3", "character_9"], _viewed);
        Assert.Contains(log.Messages(LogLevel.Warning), m => m.Contains("character_9", StringComparison.Ordinal));
    }

    [Fact]
    public void Browsing_back_and_forth_keeps_exactly_one_addition_and_one_removal_watch_on_the_selection()
    {
        var counted = new CountingSelection(Selection);
        var popup = Open("character_2", c => c.Bind<ISelectedSummonsService>().FromInstance(counted));

        // Each pass changes the hero twice, so with the opening a hero is set eleven times. A
        // watch left behind by a change would push a count above one; closing must then bring both
        // down to zero.
        for (var i = 0; i < 5; i++)
        {
            Click(popup.rightButton);
            Click(popup.leftButton);
        }

        Assert.Equal((1, 1), (counted.AddWatches, counted.RemoveWatches));
        Click(popup.closeButton);
        RunUntil(() => _popupEvents.Contains((GuiEventBusConstants.Popups.Hidden, PopupType.SummonPopup)));
        Assert.Equal((0, 0), (counted.AddWatches, counted.RemoveWatches));
    }

    [Fact]
    public void The_close_button_hides_the_popup_and_the_pool_hands_it_out_again()
    {
        var popup = Open("character_2");

        Click(popup.closeButton);
        RunUntil(() => _popupEvents.Contains((GuiEventBusConstants.Popups.Hidden, PopupType.SummonPopup)));

        // The order is compared exactly, so a repeated or missing stage fails. The check comes
        // before the second Open, which would add new events to the same list.
        Assert.Equal([GuiEventBusConstants.Popups.Showing, GuiEventBusConstants.Popups.Showed, GuiEventBusConstants.Popups.Hiding, GuiEventBusConstants.Popups.Hidden],
            _popupEvents.Where(e => e.Type == PopupType.SummonPopup).Select(e => e.Key));
        Assert.Equal("Mage", Open("character_3").titleLabel.Text);
    }

    /// <summary>
    /// Climbs the parents from t and compares by reference; t itself counts as below the ancestor,
    /// and running out of parents gives false.
    /// </summary>
    private static bool Below(Engine.Scenes.Transform? t, Engine.Scenes.Transform ancestor)
    {
        for (; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, ancestor)) return true;
        }
        return false;
    }

    /// <summary>
    /// Brings the popup to a settled state: the key is configured before Show starts, the show task
    /// has to end without failing, and 20 more frames run before a test presses or reads anything.
    /// </summary>
    private SummonPopupController Open(string key, Action<DiContainer>? bind = null)
    {
        var popup = Request(bind);
        popup.Configure(key);
        var show = popup.Show(false);
        RunUntil(() => show.IsCompleted);
        Assert.True(show.IsCompletedSuccessfully);
        _run.Frames(20);
        return popup;
    }

    /// <summary>Hides the popup at once and opens it again for <paramref name="key"/>, injected from a context with <paramref name="bind"/>'s bindings.</summary>
    private void Configure(SummonPopupController popup, string key, Action<DiContainer>? bind = null)
    {
        // The popup has to be hidden before it is asked for again. The Same check then proves that
        // the same instance came back, so leftovers from the previous hero would be noticed.
        var hide = popup.Hide(true);
        RunUntil(() => hide.IsCompleted);
        Assert.Same(popup, Open(key, bind));
    }

    /// <summary>
    /// Without bind the popup is injected from the menus' container itself. With it, a new
    /// container built on that one takes the bindings, so the shared one gains none, while the
    /// popups controller still comes from the menus.
    /// </summary>
    private SummonPopupController Request(Action<DiContainer>? bind)
    {
        var container = _meta;
        if (bind is not null)
        {
            container = new DiContainer(_meta);
            bind(container);
        }
        var request = _meta.Resolve<IPopupsController>().Get<SummonPopupController>(PopupType.SummonPopup, container, ignoreQueue: false);
        RunUntil(() => request.IsCompleted, 10);
        return Assert.IsType<SummonPopupController>(request.Result);
    }

    private void Click(Vexa.Runtime.UI.Buttons.Button button)
    {
        Assert.Equal(InterfaceTouchResult.Pressed, _driver.Click(button.SceneObject).Result);
        // Past the buttons' shared gap between clicks.
        _run.Frames(InterfaceDriver.ClickFrames() + 20);
    }

    /// <summary>
    /// The item's own key gets a second prefix, so character_3 becomes character_character_3, while
    /// the payload carries the plain hero key.
    /// </summary>
    private void Gift(string key) =>
        _meta.Resolve<IInventory>().Put(new ProjectInventoryItem<CharacterInventoryPayload>("character_" + key, 1, new CharacterInventoryPayload(key, 1)));

    /// <summary>
    /// The condition is tested before each frame, so something already done costs no frames. It is
    /// called again after the loop, so done must have no side effects; running out of frames fails
    /// the test.
    /// </summary>
    private void RunUntil(Func<bool> done, int frames = 120)
    {
        for (var i = 0; i < frames && !done(); i++) _run.Frames(1);
        Assert.True(done(), $"Not done after {frames} frames.");
    }

    /// <summary>
    /// Reads the content file anew on each call and changes only the parsed copy, so one test's
    /// edits don't reach another. The ricochet settings sit under two nested properties of the same
    /// name, which is why it is indexed twice.
    /// </summary>
    private static AbilitiesContainerAsset Abilities(Action<JObject> changeRicochet)
    {
        var root = JObject.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", AbilitiesContainerAsset.AssetKey + ".json")));
        changeRicochet((JObject)root["_rickochetConfig"]!["_rickochetConfig"]!);
        return root.ToObject<AbilitiesContainerAsset>()!;
    }

    /// <summary>
    /// Builds the configuration through JSON, so it is filled by its serialized property names. The
    /// view path is character_3's; only the title, key and abilities come from the caller.
    /// </summary>
    private static Configs.Data Hero(string key, string name, string[] abilities)
    {
        var config = JsonConvert.DeserializeObject<MobConfigure>(new JObject { ["title"] = name, ["key"] = key, ["abilities"] = new JArray(abilities) }.ToString())!;
        return new Configs.Data(config, null, "views/character_3");
    }

    /// <summary>
    /// Answers for one extra key with a copy made on each call, and passes other keys to the
    /// shipped provider.
    /// </summary>
    private sealed class WithExtraHero(ICharacterConfigProviders shipped, Configs.Data extra) : ICharacterConfigProviders
    {
        public Configs.Data? GetConfig(string key) => key == extra.mobConfig.CharacterKey ? extra with { } : shipped.GetConfig(key);
    }

    /// <summary>The real selection, counting the live watches of additions and removals.</summary>
    private sealed class CountingSelection(ISelectedSummonsService real) : ISelectedSummonsService
    {
        /// <summary>
        /// One wrapper for the object's lifetime, so that repeated reads of SelectedCharacters add
        /// to the same two counters.
        /// </summary>
        private readonly CountingCollection _selected = new(real.SelectedCharacters);

        public int AddWatches => _selected.AddWatches;

        public int RemoveWatches => _selected.RemoveWatches;

        public IReadOnlyReactiveCollection<string> SelectedCharacters => _selected;

        public IReadOnlyReactiveCollection<UpgradeType> SelectedStats => real.SelectedStats;
    }

    private sealed class CountingCollection(IReadOnlyReactiveCollection<string> real) : IReadOnlyReactiveCollection<string>
    {
        public int AddWatches { get; private set; }

        public int RemoveWatches { get; private set; }

        public int Count => real.Count;

        public string this[int index] => real[index];

        /// <summary>
        /// The lambda runs at each subscription and not at the call to ObserveAdd, so the counter
        /// tells how many subscriptions are live. Disposing one takes it off the count and also
        /// ends the inner subscription; without that the real collection would keep feeding a
        /// dropped observer.
        /// </summary>
        public Observable<CollectionAddEvent<string>> ObserveAdd() => Observable.Create<CollectionAddEvent<string>>(observer =>
        {
            AddWatches++;
            var inner = real.ObserveAdd().Subscribe(observer.OnNext);
            return Disposable.Create(() => { AddWatches--; inner.Dispose(); });
        });

        public Observable<CollectionRemoveEvent<string>> ObserveRemove() => Observable.Create<CollectionRemoveEvent<string>>(observer =>
        {
            RemoveWatches++;
            var inner = real.ObserveRemove().Subscribe(observer.OnNext);
            return Disposable.Create(() => { RemoveWatches--; inner.Dispose(); });
        });

        public Observable<CollectionReplaceEvent<string>> ObserveReplace() => real.ObserveReplace();

        public Observable<CollectionMoveEvent<string>> ObserveMove() => real.ObserveMove();

        public Observable<Unit> ObserveReset() => real.ObserveReset();

        public Observable<int> ObserveCountChanged() => real.ObserveCountChanged();

        public IEnumerator<string> GetEnumerator() => real.GetEnumerator();

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
