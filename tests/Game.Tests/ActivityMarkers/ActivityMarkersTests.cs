/*
 * Checks the markers that tell a player about a new hero or a finished quest. Start installs the
 * real marker feature over a test inventory store, an event bus and a scripted quest chain. Tests
 * then put heroes into the inventory, send the viewed message or move the quest, and compare the
 * flags with the record on disk. A test that needs an earlier run's record must write it before
 * Start, since it is read at launch.
 */
using Engine.Di;
using Engine.Scenes;
using Game.App.Buses;
using Game.App.Data;
using Game.Tests.Inventory;
using Game.Tests.Quests.Panel;
using Game.Tests.Support;
using MetaPart.Characters;
using MetaPart.Inventory;
using MetaPart.Markers;
using MetaPart.Quests;

namespace Game.Tests.ActivityMarkers;

[Collection(SerialCollection.Name)]
public sealed class ActivityMarkersTests : IDisposable
{
    private const string Record = CharactersActivityMarkersModel.ModelKey;

    private readonly InventoryStore _store = new();
    private readonly EventBusesProvider _buses = new();
    private readonly ScriptedQuestChain _quests = new();
    /// <summary>
    /// Null until Start has run, so a test must call Start before it puts anything in.
    /// </summary>
    private IInventory _inventory = null!;

    /// <summary>
    /// The markers are disposed by each test's own using, so they are gone before the store is.
    /// </summary>
    public void Dispose() => _store.Dispose();

    private sealed class SummonKeys(params string[] keys) : ICharacterCategoriesProvider
    {
        public string MainCharacter => "character_1";

        public IReadOnlyList<string> Summons { get; } = keys;
    }

    /// <summary>
    /// The bus, the character keys and the quests are bound before anything is resolved, because
    /// the service is built from them. The cast to the concrete controller lets tests dispose it.
    /// The same container supplies the inventory, so what a test puts in reaches the markers.
    /// </summary>
    private ActivityMarkersController Start()
    {
        var container = _store.Start();
        container.Bind<IEventBusesProvider>().FromInstance(_buses);
        container.Bind<ICharacterCategoriesProvider>().FromInstance(new SummonKeys("character_2", "character_3"));
        container.Bind<IQuestsService>().FromInstance(_quests);
        new ActivityMarkersFeatureInstaller().Install(container);
        _inventory = container.Resolve<IInventory>();
        return (ActivityMarkersController)container.Resolve<IActivityMarkerService>();
    }

    /// <summary>
    /// Stands for the summon popup showing a hero: the handler hears of it through this bus
    /// message, not through a call.
    /// </summary>
    private void Viewed(string key) => _buses.GetWritable(CharactersActivityMarkerHandler.ViewedContext).Send(CharactersActivityMarkerHandler.ViewedKey, key);

    [Fact]
    public void On_a_first_launch_no_hero_flag_is_on_and_only_summon_keys_and_the_quest_key_have_flags()
    {
        using var markers = Start();

        Assert.False(markers.GetActivity("character_2")!.CurrentValue);
        Assert.False(markers.GetActivity("character_3")!.CurrentValue);
        Assert.False(markers.GetActivity(Markers.QuestReadyToComplete)!.CurrentValue);
        // The main hero is not among the summon keys and so has no flag at all: null, not an off
        // flag. The general key for an unviewed character has none either.
        Assert.Null(markers.GetActivity("character_1"));
        Assert.Null(markers.GetActivity(Markers.CharacterUnlockedButNotViewed));
        // Starting writes nothing; the record first appears when a hero arrives.
        Assert.Null(_store.OnDisk(Record));
    }

    [Fact]
    public void A_new_hero_is_flagged_and_stored_until_the_summon_popup_shows_it_and_a_second_arrival_changes_nothing()
    {
        using var markers = Start();
        var flag = markers.GetActivity("character_3")!;

        _inventory.Put(InventoryStore.Hero("character_3"));
        Assert.Equal((true, false), (flag.CurrentValue, markers.GetActivity("character_2")!.CurrentValue));
        // The record is compared as exact text, so renaming a property or changing the order fails
        // here, as it would break records already saved by players.
        Assert.Equal("""{"Entities":[{"CharacterKey":"character_3","Viewed":false}]}""", _store.OnDisk(Record));

        // Viewing another hero must leave this flag on; the message clears just the key it
        // carries.
        Viewed("character_2");
        Assert.True(flag.CurrentValue);
        Viewed("character_3");
        Assert.False(flag.CurrentValue);
        Assert.Equal("""{"Entities":[{"CharacterKey":"character_3","Viewed":true}]}""", _store.OnDisk(Record));

        // The same hero at a higher level is not a new arrival: it must neither light the flag
        // again nor reset Viewed in the record.
        _inventory.Put(InventoryStore.Hero("character_3", level: 2));
        Assert.False(flag.CurrentValue);
        Assert.Equal("""{"Entities":[{"CharacterKey":"character_3","Viewed":true}]}""", _store.OnDisk(Record));
    }

    [Fact]
    public void A_hero_seen_in_an_earlier_run_stays_off_and_one_not_yet_seen_is_on_at_start()
    {
        _store.Store.SetString(Record, """{"Entities":[{"CharacterKey":"character_2","Viewed":true},{"CharacterKey":"character_3","Viewed":false}]}""");
        using var markers = Start();

        Assert.False(markers.GetActivity("character_2")!.CurrentValue);
        Assert.True(markers.GetActivity("character_3")!.CurrentValue);
    }

    /// <summary>
    /// The four cases are a null list, a list with a null entry, a JSON null and text that is no
    /// JSON. Each must start with no flag on, and the next arrival must replace the damaged text
    /// with a valid record holding that hero alone.
    /// </summary>
    [Theory]
    [InlineData("""{"Entities":null}""")]
    [InlineData("""{"Entities":[null]}""")]
    [InlineData("null")]
    [InlineData("{not json")]
    public void A_damaged_or_empty_record_reads_as_no_heroes_and_the_next_arrival_is_stored(string stored)
    {
        _store.Store.SetString(Record, stored);
        using var markers = Start();

        Assert.False(markers.GetActivity("character_2")!.CurrentValue);
        _inventory.Put(InventoryStore.Hero("character_2"));
        Assert.True(markers.GetActivity("character_2")!.CurrentValue);
        Assert.Equal("""{"Entities":[{"CharacterKey":"character_2","Viewed":false}]}""", _store.OnDisk(Record));
    }

    [Fact]
    public void The_quest_flag_follows_the_current_quests_readiness_and_goes_off_for_good_when_the_chain_ends()
    {
        var quest = _quests.Add("Only", "", 2f, 5f);
        using var markers = Start();
        var flag = markers.GetActivity(Markers.QuestReadyToComplete)!;

        // The quest becomes ready when its progress reaches the 2 it was added with.
        quest.Set(2f);
        Assert.True(flag.CurrentValue);
        // This is the one quest in the chain, so taking its reward ends the chain.
        quest.GiveReward();
        Assert.False(flag.CurrentValue);
        quest.Set(0f);
        // Reaching 2 again would light the flag if the marker still listened to the finished
        // quest.
        quest.Set(2f);
        Assert.False(flag.CurrentValue);
    }

    [Fact]
    public void The_any_summon_badge_is_on_while_any_hero_flag_is_and_a_badge_listening_only_to_heroes_never_shows()
    {
        using var game = new HeadlessGame();
        using var markers = Start();
        // The scene components get a container of their own, holding the same markers instance, so
        // changes made through the inventory reach the badges.
        var container = new DiContainer();
        container.Bind<IActivityMarkerService>().FromInstance(markers);
        container.Bind<ICharacterCategoriesProvider>().FromInstance(new SummonKeys("character_2", "character_3"));
        var anyBadge = new SceneObject("AnyBadge");
        var any = new SceneObject("Any").AddComponent<AnySummonActivityMarkerHandler>();
        any._markerView = anyBadge;
        var heroBadge = new SceneObject("HeroBadge");
        var heroes = new SceneObject("Heroes").AddComponent<ActivityMarkerHandler>();
        heroes._activities = Activities.AnyCharacterUnlockedButNotViewed;
        heroes._activityMarker = heroBadge;
        // Both components need their services before the frame below runs, after which the badges
        // are first compared.
        container.InjectGameObject(any.SceneObject);
        container.InjectGameObject(heroes.SceneObject);
        game.Frames(1);
        Assert.Equal((false, false), (anyBadge.ActiveSelf, heroBadge.ActiveSelf));

        _inventory.Put(InventoryStore.Hero("character_2"));
        _inventory.Put(InventoryStore.Hero("character_3"));
        // Two heroes are flagged now. The second badge stays hidden although heroes are waiting,
        // which is the expected behaviour for this activity.
        Assert.Equal((true, false), (anyBadge.ActiveSelf, heroBadge.ActiveSelf));
        Viewed("character_2");
        // One of the two is still unseen, so the shared badge has to stay until the last flag goes
        // off.
        Assert.True(anyBadge.ActiveSelf);
        Viewed("character_3");
        Assert.Equal((false, false), (anyBadge.ActiveSelf, heroBadge.ActiveSelf));
    }
}
