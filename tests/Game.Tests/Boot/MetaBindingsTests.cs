/*
 * Checks the meta services of the boot scene's container in two ways. The first test resolves them
 * under their several interfaces and compares the instances. The second changes upgrades and
 * inventory on a real data folder, disposes the run, and reads the resulting store file through a
 * new store.
 */
using Engine.Storage;
using Game.App.Inventory;
using Korvane.Configs;
using Korvane.Shared.Enums;
using MetaPart.Characters;
using MetaPart.Inventory;
using MetaPart.Stats;
using MetaPart.Upgrades;
using Newtonsoft.Json.Linq;
using static Game.App.Inventory.CharactersPutHandler;

namespace Game.Tests.Boot;

public sealed class MetaBindingsTests
{
    [Fact]
    public void The_boot_context_binds_each_meta_service_once_behind_all_its_faces()
    {
        using var run = new BootRun();
        run.Frames(3);
        var container = run.ContextOf().Container;

        // Same compares references, so two separately built instances behind two interfaces would
        // fail even if they held equal data.
        var heroes = container.Resolve<ICharacterConfigProviders>();
        Assert.IsType<CharacterProviders>(heroes);
        Assert.Same(heroes, container.Resolve<ICharacterCategoriesProvider>());
        Assert.Same(container.Resolve<UpgradeConfigsSO>(), container.Resolve<IUpgradeConfigProvider>());
        var upgrades = container.Resolve<UpgradesService>();
        Assert.Same(upgrades, container.Resolve<IUpgradesService>());
        Assert.Same(upgrades, container.Resolve<IUpgradeWritableService>());
        Assert.IsType<UpgradesProgressService>(container.Resolve<IUpgradeProgressService>());
        var summons = container.Resolve<ISelectedSummonsService>();
        Assert.Same(summons, container.Resolve<ISelectedSummonsServiceWritable>());
        Assert.IsType<CurrentStatsController>(container.Resolve<ICurrentStatsController>());
        var inventory = container.Resolve<IInventory>();
        Assert.Same(inventory, container.Resolve<IInventoryCore>());
        Assert.Same(inventory, container.Resolve<IInventoryRootAccess>());
        Assert.NotNull(container.Resolve<IProcessElementContainer>());

        var stats = container.Resolve<ISelectedStatsProvider>();
        // Only the two ends of the list are pinned: attack damage first, move speed last.
        Assert.Equal(StatType.AttackDamage, stats.ActualStats[0].Type);
        Assert.Equal(StatType.MoveSpeed, stats.ActualStats[^1].Type);
    }

    [Fact]
    public void On_the_booted_game_the_upgrade_record_a_bought_level_and_a_gifted_hero_reach_the_store_file()
    {
        // A new GUID gives each run an empty folder, so every stored value below comes from this
        // boot.
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        using (var run = new BootRun(dir))
        {
            run.Frames(3);
            var container = run.ContextOf().Container;
            // Resolved for its effect only: creating the stats reads the hero's upgrade levels,
            // which is why they appear in the final record.
            container.Resolve<ISelectedStatsProvider>();
            // Read through a second store while the game still runs, so the empty record is
            // already on disk, and reading levels has not yet written any.
            Assert.Equal("""{"Levels":{}}""", new KeyValueStore(dir).GetString(UpgradesService.Key, ""));

            // Takes Hp from level 1 to 2; the levels that were only read stay at 1 and are written
            // along with it.
            container.Resolve<ICurrentStatsController>().Upgrade(UpgradeType.Hp);
            container.Resolve<IInventory>().Put(new ProjectInventoryItem<CharacterInventoryPayload>("character_character_3", 1, new CharacterInventoryPayload("character_3", 1)));
        }

        // Opened after the run is disposed, so it sees what the game left on disk and nothing held
        // in its memory.
        var store = new KeyValueStore(dir);
        // Every type the main hero unlocks was read by the stats at level 1, in its order.
        var levels = (JObject)JObject.Parse(store.GetString(UpgradesService.Key, ""))["Levels"]!;
        Assert.Equal(["AttackDamage", "AttackSpeed", "Hp"], levels.Properties().Take(3).Select(p => p.Name));
        Assert.Equal(2, (int)levels["Hp"]!);
        Assert.All(levels.Properties().Where(p => p.Name != "Hp"), p => Assert.Equal(1, (int)p.Value));
        Assert.Equal(
            """{"Items":[{"ID":"character_character_3","Count":1,"Payload":{"Level":1,"CharacterID":"character_3","Type":"CharacterInventoryPayload"}}]}""",
            store.GetString(InventoryInstaller.InventorySaveHandler.Key, ""));
        Directory.Delete(dir, recursive: true);
    }
}
