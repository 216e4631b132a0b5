/*
 * Checks the installed inventory from the first gift to the restart: what Put accepts, how a
 * repeated gift merges, what is written to the store and how unreadable data is loaded. The tests
 * go through InventoryStore, whose Start methods build a new container over the current store,
 * while OnDisk reopens the file and so sees only flushed data. Stored records are compared as
 * exact text, so a change in field order or names breaks these tests, just as it changes the saved
 * format. Records for the loading tests are set in the store before the inventory starts, because
 * they are read at that point.
 */
using R3;
using Engine.Diagnostics;
using Game.App.Inventory;
using MetaPart.Inventory;
using static Game.App.Inventory.CharactersPutHandler;

namespace Game.Tests.Inventory;

public sealed class InventoryTests : IDisposable
{
    /// <summary>
    /// The doubled word is right: the id is the hero prefix followed by the character key, here
    /// \"character_\" and \"character_3\".
    /// </summary>
    private const string Mage = "character_character_3";
    /// <summary>
    /// The full record for one level 1 mage, as Put is expected to write it.
    /// </summary>
    private const string MageRecord = """{"Items":[{"ID":"character_character_3","Count":1,"Payload":{"Level":1,"CharacterID":"character_3","Type":"CharacterInventoryPayload"}}]}""";

    private readonly InventoryStore _store = new();

    public void Dispose() => _store.Dispose();

    [Fact]
    public void A_fresh_inventory_is_empty_writes_nothing_and_a_gift_is_one_flushed_item()
    {
        var inventory = _store.StartInventory();
        var added = new List<string>();
        using var watch = inventory.Items.ObserveAdd().Subscribe(e => added.Add(e.Value.ID));

        Assert.Empty(inventory.Items);
        Assert.False(inventory.Has(Mage, 1));
        // Starting alone must not create a record, so the key is still missing on disk.
        Assert.Null(_store.OnDisk());

        var owned = inventory.Put(InventoryStore.Hero("character_3"));

        // No test code calls Save, so finding the record in the reopened file proves that Put
        // flushed it.
        Assert.Equal(MageRecord, _store.OnDisk());
        Assert.Same(owned, Assert.Single(inventory.Items));
        Assert.Equal([Mage], added);
        Assert.Equal(1, owned!.Count);
        Assert.Equal(new CharacterInventoryPayload("character_3", 1), owned.GetPayload<CharacterInventoryPayload>(), PayloadEquals);
        Assert.True(inventory.Has(Mage, 1));
        // Has asks for at least the given amount: with one mage owned, 0 and 1 are met and 2 is
        // not.
        Assert.True(inventory.Has(Mage, 0));
        Assert.False(inventory.Has(Mage, 2));
    }

    /// <summary>
    /// Heroes do not stack. With 3 owned, a further gift of 1 leaves the count at 3, while the
    /// level goes from 1 to 4 because the new payload replaces the old one. The item object itself
    /// stays the same, so references to it remain valid.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_second_gift_of_an_owned_hero_keeps_its_count_and_stores_the_last_payload(int ownedCount)
    {
        var inventory = _store.StartInventory();
        var first = inventory.Put(InventoryStore.Hero("character_3", level: 1, count: ownedCount))!;
        var firstPayload = first.Payload;

        var second = inventory.Put(InventoryStore.Hero("character_3", level: 4));

        Assert.Same(first, second);
        Assert.Single(inventory.Items);
        Assert.Equal(ownedCount, second!.Count);
        Assert.NotSame(firstPayload, second.Payload);
        Assert.Equal(4, second.GetPayload<CharacterInventoryPayload>()!.Level);
        Assert.Equal(
            $$$"""{"Items":[{"ID":"character_character_3","Count":{{{ownedCount}}},"Payload":{"Level":4,"CharacterID":"character_3","Type":"CharacterInventoryPayload"}}]}""",
            _store.OnDisk());
    }

    /// <summary>
    /// Each row spoils one part of an otherwise acceptable mage; the text is shown when the
    /// assertion on the item count fails.
    /// </summary>
    public static TheoryData<string, IInventoryItem> RefusedItems => new()
    {
        { "an id without the hero prefix", new ProjectInventoryItem<CharacterInventoryPayload>("sword", 1, new CharacterInventoryPayload("character_3", 1)) },
        { "no payload", new ProjectInventoryItem<CharacterInventoryPayload>(Mage, 1, null!) },
        { "a blank character id", new ProjectInventoryItem<CharacterInventoryPayload>(Mage, 1, new CharacterInventoryPayload(" ", 1)) },
        { "a negative count", new ProjectInventoryItem<CharacterInventoryPayload>(Mage, -1, new CharacterInventoryPayload("character_3", 1)) },
    };

    [Theory]
    [MemberData(nameof(RefusedItems))]
    public void A_put_that_no_handler_accepts_adds_nothing_and_stores_nothing(string why, IInventoryItem item)
    {
        var inventory = _store.StartInventory();

        Assert.Null(inventory.Put(item));

        Assert.True(inventory.Items.Count == 0, why);
        Assert.Null(_store.OnDisk());
    }

    /// <summary>
    /// The result of Put does not tell whether the gift was taken: a refused put returns null for
    /// an unknown id but the owned item for a known one. The level 9 of the refused payload must
    /// not reach the record.
    /// </summary>
    [Fact]
    public void A_refused_put_of_an_owned_id_changes_nothing_and_returns_the_owned_item()
    {
        var inventory = _store.StartInventory();
        var owned = inventory.Put(InventoryStore.Hero("character_3"));

        var again = inventory.Put(new ProjectInventoryItem<CharacterInventoryPayload>(Mage, 1, new CharacterInventoryPayload("", 9)));

        Assert.Same(owned, again);
        Assert.Equal(MageRecord, _store.OnDisk());
    }

    [Fact]
    public void Owned_heroes_come_back_after_a_restart_with_their_payloads()
    {
        var inventory = _store.StartInventory();
        inventory.Put(InventoryStore.Hero("character_3", level: 2));
        inventory.Put(InventoryStore.Hero("character_2"));

        // Restart swaps the store for one read from the file, so the inventory has to be started
        // again after it to use the new one.
        _store.Restart();
        var restored = _store.StartInventory();

        // The order is that of the gifts, not of the ids.
        Assert.Equal(["character_character_3", "character_character_2"], restored.Items.Select(i => i.ID));
        Assert.True(restored.Items[0].TryGetPayload<CharacterInventoryPayload>(out var payload));
        Assert.Equal(new CharacterInventoryPayload("character_3", 2), payload, PayloadEquals);
    }

    /// <summary>
    /// The flag says whether a warning is expected. A type name that matches no payload class gives
    /// a null payload silently, even with a \"$type\" entry beside it, whereas a payload with a
    /// missing or non-text type, a wrong field or the wrong shape is logged.
    /// </summary>
    public static TheoryData<string, string, bool> StoredPayloads => new()
    {
        { "a class no payload has", """{"Level":1,"CharacterID":"character_3","Type":"HeroPayload"}""", false },
        { "a class that is no payload", """{"Type":"DirectoryInfo","$type":"System.IO.DirectoryInfo, System.Runtime","OriginalPath":"/"}""", false },
        { "null", "null", true },
        { "no type", """{"Level":1,"CharacterID":"character_3"}""", true },
        { "a type that is no text", """{"Level":1,"CharacterID":"character_3","Type":7}""", true },
        { "a field of the wrong kind", """{"Level":"high","CharacterID":"character_3","Type":"CharacterInventoryPayload"}""", true },
        { "a list", "[1,2]", true },
    };

    [Theory]
    [MemberData(nameof(StoredPayloads))]
    public void A_stored_payload_that_cannot_be_read_leaves_its_item_without_one(string why, string payload, bool warned)
    {
        // No Save is needed, as the inventory started below reads from this same store object.
        _store.Store.SetString(InventoryInstaller.InventorySaveHandler.Key, $$$"""{"Items":[{"ID":"character_character_3","Count":1,"Payload":{{{payload}}}}]}""");
        using var log = Log.Capture();

        var item = Assert.Single(_store.StartInventory().Items);

        Assert.Equal(Mage, item.ID);
        Assert.Null(item.Payload);
        Assert.True(warned == log.Messages(LogLevel.Warning).Any(m => m.StartsWith("An inventory payload could not be read", StringComparison.Ordinal)), why);
        // Guards against a second warning for the same payload, and against other warnings in the
        // silent rows.
        Assert.Equal(warned ? 1 : 0, log.Messages(LogLevel.Warning).Count());
    }

    /// <summary>
    /// Both the entry with a null id and the null entry are skipped on loading. The gem box
    /// survives although its id lacks the hero prefix, so loading is more lenient than Put. Its
    /// unknown payload is lost for good once the count change rewrites the record, which then holds
    /// \"Payload\":null.
    /// </summary>
    [Fact]
    public void A_stored_item_without_an_id_is_dropped_and_gone_after_the_next_write()
    {
        _store.Store.SetString(InventoryInstaller.InventorySaveHandler.Key, """{"Items":[{"ID":null,"Count":1,"Payload":null},null,{"Count":5,"ID":"gem_box","Payload":{"Type":"Nothing"}}]}""");
        var inventory = _store.StartInventory();

        Assert.Equal("gem_box", Assert.Single(inventory.Items).ID);
        inventory.GetWritable("gem_box")!.Count = 4;

        Assert.Equal("""{"Items":[{"ID":"gem_box","Count":4,"Payload":null}]}""", _store.OnDisk());
    }

    /// <summary>
    /// The unreadable text is copied to the damaged key and flushed during the start, before
    /// anything can overwrite it. The later gift replaces the main record only, so the copy is
    /// still there to recover from.
    /// </summary>
    [Fact]
    public void A_damaged_record_is_kept_aside_flushed_and_named_and_the_inventory_starts_empty()
    {
        const string damaged = """{"Items":[{"ID":"character_character_3","Count":1,"Payl""";
        _store.Store.SetString(InventoryInstaller.InventorySaveHandler.Key, damaged);
        using var log = Log.Capture();

        var inventory = _store.StartInventory();

        Assert.Empty(inventory.Items);
        Assert.Equal(damaged, _store.OnDisk(InventoryInstaller.InventorySaveHandler.DamagedKey));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("`_inventory_`", warning);
        Assert.Contains("`_inventory_.damaged`", warning);

        inventory.Put(InventoryStore.Hero("character_3"));

        Assert.Equal(MageRecord, _store.OnDisk());
        Assert.Equal(damaged, _store.OnDisk(InventoryInstaller.InventorySaveHandler.DamagedKey));
    }

    /// <summary>
    /// These are valid JSON, unlike the cut-off record above, but do not fit the record: an object
    /// in place of the item list, a text as count, and a list at the top level.
    /// </summary>
    [Theory]
    [InlineData("""{"Items":{"ID":"character_character_3"}}""")]
    [InlineData("""{"Items":[{"ID":"character_character_3","Count":"one"}]}""")]
    [InlineData("[]")]
    public void A_record_of_the_wrong_shape_is_kept_aside_too(string stored)
    {
        _store.Store.SetString(InventoryInstaller.InventorySaveHandler.Key, stored);

        Assert.Empty(_store.StartInventory().Items);

        Assert.Equal(stored, _store.OnDisk(InventoryInstaller.InventorySaveHandler.DamagedKey));
    }

    [Fact]
    public void A_writable_item_stores_real_changes_only()
    {
        var inventory = _store.StartInventory();
        var item = inventory.GetWritable(inventory.Put(InventoryStore.Hero("character_3"))!.ID)!;
        var payload = item.Payload;
        // With the record removed from disk, any write becomes visible. Assigning the count 1 and
        // the payload it already has must leave the key missing; only the change to 2 brings it
        // back.
        _store.Store.DeleteKey(InventoryInstaller.InventorySaveHandler.Key);
        _store.Store.Save();

        item.Count = 1;
        item.Payload = payload;

        Assert.Null(_store.OnDisk());
        item.Count = 2;
        Assert.Contains("\"Count\":2", _store.OnDisk());
    }

    /// <summary>
    /// Taking 3 of 2 is refused as a whole instead of stopping at zero. Taking exactly 2 leaves an
    /// item with count 0 that can still be found by key and prefix; only clearing removes it.
    /// </summary>
    [Fact]
    public void The_debug_panel_takes_only_what_an_item_holds_and_clears_to_an_empty_record()
    {
        var container = _store.Start();
        var debugger = new InventoryDebugger();
        // The debugger is made with new, so it has to be injected before its first use.
        container.Inject(debugger);
        debugger.Add(Mage, 2, new CharacterInventoryPayload("character_3", 1));

        debugger.Take(Mage, 3);
        Assert.Equal(2, debugger.GetReadable(Mage)!.Count);
        debugger.Take(Mage, 2);
        Assert.Equal(0, debugger.FindByKey(Mage)!.Count);
        Assert.Equal([Mage], debugger.FindByPrefix("character_").Select(i => i.ID));
        Assert.Empty(debugger.FindByContains("sword"));

        debugger.ClearInventory();

        Assert.Empty(debugger.GetAll());
        Assert.Null(debugger.GetReadable(Mage));
        Assert.Equal("""{"Items":[]}""", _store.OnDisk());
    }

    /// <summary>
    /// Compares payloads by character, level and type, so a restored payload can equal a newly
    /// built one. Two nulls are equal; a null and a payload are not, because the level is then
    /// missing on one side.
    /// </summary>
    private static readonly IEqualityComparer<CharacterInventoryPayload?> PayloadEquals = EqualityComparer<CharacterInventoryPayload?>.Create(
        (a, b) => a?.CharacterID == b?.CharacterID && a?.Level == b?.Level && a?.Type == b?.Type);
}
