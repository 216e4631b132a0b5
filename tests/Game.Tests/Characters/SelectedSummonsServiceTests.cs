/*
 * Tests the service that keeps the selected companions, the upgrade types they unlock and the
 * stored copy of the selection. Start builds the service over the current store, so building it
 * again over a reopened store plays the part of a restart. A change reaches the store at once but
 * the file only when the store is saved, and InStore and OnDisk read these two states separately.
 * SelectedStats always includes the main hero's types, though that hero is never in the selection.
 */
using R3;
using Engine.Diagnostics;
using Game.App.Data;
using Game.Tests.Data;
using MetaPart.Characters;
using MetaPart.Upgrades;

namespace Game.Tests.Characters;

public sealed class SelectedSummonsServiceTests : IDisposable
{
    private readonly TempStore _temp = new();
    /// <summary>
    /// Not readonly, because the restart test swaps in a reopened store; Start and InStore follow
    /// whichever store is held here.
    /// </summary>
    private Engine.Storage.KeyValueStore _store;

    public SelectedSummonsServiceTests() => _store = _temp.Store;

    public void Dispose() => _temp.Dispose();

    private SelectedSummonsService Start(CharacterProviders? asset = null) => new(new DataManager(_store), asset ?? Heroes.Shipped());

    private string? InStore() => _store.GetString(SelectedSummonsService.Key, null!);

    /// <summary>
    /// Reads through a newly opened store, so changes not yet saved are not seen. Null means that
    /// the key is not in the file.
    /// </summary>
    private string? OnDisk() => _temp.Reopen().GetString(SelectedSummonsService.Key, null!);

    private static IReadOnlyList<UpgradeType> UnlocksOf(string key) => Heroes.Shipped().GetConfig(key)!.mobConfig.UnlockStats;

    [Fact]
    public void A_fresh_start_selects_nobody_unlocks_the_main_heros_types_and_writes_nothing()
    {
        var service = Start();

        Assert.Empty(service.SelectedCharacters);
        Assert.Equal(UnlocksOf("character_1"), service.SelectedStats);
        Assert.NotEmpty(service.SelectedStats);
        // Starting must not store an empty selection; the key appears only after a real change.
        Assert.False(_store.HasKey(SelectedSummonsService.Key));
    }

    [Fact]
    public void Selections_are_stored_in_order_without_a_flush_and_reach_the_file_with_the_next_one()
    {
        var service = Start();

        service.Select("character_2");
        service.Select("character_3");

        Assert.Equal("""["character_2","character_3"]""", InStore());
        Assert.Null(OnDisk());
        _store.Save();
        Assert.Equal("""["character_2","character_3"]""", OnDisk());

        service.UnSelect("character_2");

        Assert.Equal("""["character_3"]""", InStore());
        // The unselection has changed the store but not the file, which keeps the older list until
        // the next Save.
        Assert.Equal("""["character_2","character_3"]""", OnDisk());
        _store.Save();
        Assert.Equal("""["character_3"]""", OnDisk());
    }

    [Fact]
    public void A_restart_restores_the_selection_in_order_with_the_companions_types_before_the_main_heros()
    {
        var service = Start();
        service.Select("character_4");
        service.Select("character_2");
        // Toggle works both ways here: it adds character_3, giving 4, 2, 3, and then removes
        // character_4, which leaves 2, 3.
        service.Toggle("character_3");
        service.Toggle("character_4");
        _store.Save();

        _store = _temp.Reopen();
        var restored = Start();

        Assert.Equal(["character_2", "character_3"], restored.SelectedCharacters);
        // After a restart the companions' types come before the main hero's. In a running service
        // the main hero's come first, because they are there before any selection, so the order of
        // this list depends on how it was built.
        Assert.Equal([.. UnlocksOf("character_2"), .. UnlocksOf("character_3"), .. UnlocksOf("character_1")], restored.SelectedStats);
        Assert.Equal("""["character_2","character_3"]""", InStore());
    }

    [Fact]
    public void Selecting_a_selected_hero_or_unselecting_an_unselected_one_changes_and_writes_nothing()
    {
        var service = Start();
        service.Select("character_2");
        // With the key deleted, any write by the calls below would bring it back, even one that
        // stored the same list again.
        _store.DeleteKey(SelectedSummonsService.Key);
        var changes = 0;
        using var watch = service.SelectedStats.ObserveCountChanged().Subscribe(_ => changes++);

        service.Select("character_2");
        service.UnSelect("character_3");

        Assert.Equal(["character_2"], service.SelectedCharacters);
        Assert.Equal(0, changes);
        Assert.False(_store.HasKey(SelectedSummonsService.Key));
    }

    [Fact]
    public void The_main_hero_is_never_selected_as_a_companion()
    {
        var service = Start();
        using var log = Log.Capture();

        service.Select("character_1");
        service.Toggle("character_1");

        Assert.Empty(service.SelectedCharacters);
        Assert.Equal(UnlocksOf("character_1"), service.SelectedStats);
        Assert.False(_store.HasKey(SelectedSummonsService.Key));
        // Two warnings, one for Select and one for Toggle: both refuse the main hero and say so.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(m => m.Contains("`character_1` is always in the squad", StringComparison.Ordinal)));
    }

    [Fact]
    public void Unknown_keys_stored_or_asked_for_are_skipped_with_a_warning()
    {
        // One valid companion among an unknown key, a null and the main hero. Each bad entry is
        // skipped by itself and does not cost the rest of the list.
        _store.SetString(SelectedSummonsService.Key, """["character_9","character_3",null,"character_1"]""");
        using var log = Log.Capture();

        var service = Start();
        service.Select("character_8");

        Assert.Equal(["character_3"], service.SelectedCharacters);
        Assert.Equal([.. UnlocksOf("character_3"), .. UnlocksOf("character_1")], service.SelectedStats);
        Assert.Equal(
            ["The character `character_9` is not in the characters asset; it is not selected",
             "The character `` is not in the characters asset; it is not selected",
             "The main hero `character_1` is always in the squad; it is not selected as a companion",
             "The character `character_8` is not in the characters asset; it is not selected"],
            log.Messages(LogLevel.Warning));
        // Loading leaves the stored text as it was, bad entries included, and the refused
        // selection of character_8 does not write either.
        Assert.Equal("""["character_9","character_3",null,"character_1"]""", InStore());
    }

    [Fact]
    public void A_type_two_selected_heroes_unlock_is_listed_twice_and_unselecting_one_removes_one()
    {
        var asset = Heroes.MadeUp(
            ("character_1", [UpgradeType.AttackDamage, UpgradeType.Hp]),
            ("character_2", [UpgradeType.Hp, UpgradeType.Cooldown]),
            ("character_3", [UpgradeType.Cooldown]));
        var service = Start(asset);

        service.Select("character_2");
        service.Select("character_3");
        // The list is a plain sequence with repeats: the main hero's AttackDamage and Hp, then Hp
        // and Cooldown from character_2, then Cooldown from character_3.
        Assert.Equal([UpgradeType.AttackDamage, UpgradeType.Hp, UpgradeType.Hp, UpgradeType.Cooldown, UpgradeType.Cooldown], service.SelectedStats);

        // Takes away one Hp and one Cooldown. Removing every match would also strip the types that
        // character_1 and character_3 still unlock.
        service.UnSelect("character_2");
        Assert.Equal([UpgradeType.AttackDamage, UpgradeType.Hp, UpgradeType.Cooldown], service.SelectedStats);
    }

    [Fact]
    public void Observers_of_an_addition_run_before_the_selection_is_written_and_the_types_are_added_after()
    {
        var service = Start();
        var seen = new List<string>();
        // The handler records the state at the moment it runs: the hero is already in the
        // selection, but the store has no key yet and only the main hero's types are listed.
        using var added = service.SelectedCharacters.ObserveAdd().Subscribe(_ => seen.Add($"added, stored {InStore() ?? "nothing"}, {service.SelectedStats.Count} types"));
        using var types = service.SelectedStats.ObserveAdd().Subscribe(e => seen.Add($"type {e.Value}, stored {InStore()}"));

        service.Select("character_2");

        // The expected log spells out the order of a selection: hero added, list written to the
        // store, then types added one by one. Observers of the types can therefore rely on the
        // stored list, while observers of the selection cannot.
        Assert.Equal(
            [$"added, stored nothing, {UnlocksOf("character_1").Count} types",
             .. UnlocksOf("character_2").Select(t => $"type {t}, stored [\"character_2\"]")],
            seen);
    }
}
