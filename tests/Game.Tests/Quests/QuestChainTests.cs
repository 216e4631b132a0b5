/*
 * Runs the quest chain in a quest world through real kills, arenas, upgrades and spending, without
 * a panel. Start creates the world with the given configuration or the default one, the test acts
 * on it, and Restart brings the services up again on what was stored. Results are read from the
 * current quest, the gold, the log and the saved JSON, where the in-memory copy and the file are
 * checked apart. The Quest helper at the end also serves the daily quest tests.
 */
using Engine.Diagnostics;
using Korvane.DataProviders.WaveConfigs;
using MetaPart.Quests;
using MetaPart.Upgrades;
using Newtonsoft.Json.Linq;
using Services.Currency;
using Game.Tests.Inventory;

namespace Game.Tests.Quests;

public sealed class QuestChainTests : IDisposable
{
    private QuestWorld? _quests;

    /// <summary>
    /// The field is still null if a test fails before Start, hence the conditional call.
    /// </summary>
    public void Dispose() => _quests?.Dispose();

    /// <summary>
    /// Keeps the world in the field for Dispose and StoredClaims. A second call in one test would
    /// leave the first world undisposed.
    /// </summary>
    private QuestWorld Start(QuestConfig? config = null) => _quests = new QuestWorld(config);

    /// <summary>What a player does to reach each goal of the shipped chain, by quest id.</summary>
    private static readonly Dictionary<int, Action<QuestWorld>> Goals = new()
    {
        [101] = q => Repeat(10, () => q.World.Kill(MobType.Common)),
        [102] = q =>
        {
            q.Upgrades.SetUpgradeLevel(UpgradeType.AttackDamage, 2);
            q.Upgrades.SetUpgradeLevel(UpgradeType.Hp, 2);
            q.Upgrades.SetUpgradeLevel(UpgradeType.AttackDamage, 3);
        },
        [103] = q => Repeat(2, q.World.PassArena),
        [104] = q =>
        {
            // Gold is added first so that there is enough to spend. The negative amount is what
            // the quest counts, just as -20 gives a progress of 20 in the restart test.
            q.World.Currency.AddValue(CurrencyType.Gold, 1000);
            q.World.Currency.AddValue(CurrencyType.Gold, -500);
        },
        [105] = q => q.World.Kill(MobType.Boss),
        [106] = q => q.Inventory.Put(InventoryStore.Hero("character_2")),
        [107] = q => q.Upgrades.SetUpgradeLevel(UpgradeType.AttackDamage, 10),
        [108] = q => Repeat(50, () => q.World.Kill(MobType.Tank)),
        [109] = q => Repeat(500 - 61, () => q.World.Kill(MobType.Common)),
        [110] = q => Repeat(25 - 2, q.World.PassArena),
    };

    private static void Repeat(int times, Action action)
    {
        for (var i = 0; i < times; i++)
            action();
    }

    /// <summary>
    /// Reads the file and not the store's memory, so a claim that was not flushed at once would
    /// fail the chain test.
    /// </summary>
    private JArray StoredClaims() => (JArray)JObject.Parse(_quests!.OnDisk(QuestService.ModelKey)!)["CompletedQuests"]!;

    [Fact]
    public void The_shipped_chain_is_played_to_its_end_each_claim_paying_once_and_moving_on_at_once()
    {
        var quests = Start();
        var chain = QuestWorld.Shipped().Quests.QuestModels;
        Assert.True(chain.Count >= 6);
        // A quest added to the shipped chain needs an entry in Goals, or this fails before any
        // play.
        Assert.Equal(chain.Select(q => q.Id).Order(), Goals.Keys.Order());

        for (var i = 0; i < chain.Count; i++)
        {
            var model = chain[i];
            var quest = quests.Quests.Quest.CurrentValue!;
            Assert.Equal(model.Name, quest.Name);
            Assert.Equal(i, quests.Quests.questIndex);
            Assert.False(quest.ReadyToComplete.CurrentValue);

            // Goals depend on the order of play, as some quests count from the start of the game.
            // Before 109 there have been 10 + 1 + 50 = 61 kills, so 439 more make 500; before 110
            // two arenas are passed, so 23 more make 25.
            Goals[model.Id](quests);

            Assert.True(quest.ReadyToComplete.CurrentValue, model.Name);
            Assert.Equal(model.TargetValue, quest.CurrentValue.CurrentValue);
            var gold = quests.Gold;
            quest.GiveReward();
            // The repeated call must add neither gold nor a second stored id.
            quest.GiveReward();

            Assert.Equal(gold + model.Reward, quests.Gold);
            Assert.Equal(model.Id, (int)StoredClaims().Last());
            Assert.Equal(i + 1, StoredClaims().Count);
            if (i + 1 < chain.Count) Assert.Equal(chain[i + 1].Name, quests.Quests.Quest.CurrentValue!.Name);
        }

        Assert.Null(quests.Quests.Quest.CurrentValue);
        // With ten quests the index stays at 9 after the last claim, so the null quest, not the
        // index, tells that the chain has ended.
        Assert.Equal(chain.Count - 1, quests.Quests.questIndex);
        quests.Restart();
        Assert.Null(quests.Quests.Quest.CurrentValue);
    }

    [Fact]
    public void A_restart_resumes_at_the_count_of_claimed_quests_with_local_progress_kept()
    {
        var quests = Start();
        var chain = QuestWorld.Shipped().Quests.QuestModels;
        foreach (var model in chain.Take(3))
        {
            Goals[model.Id](quests);
            quests.Quests.Quest.CurrentValue!.GiveReward();
        }
        // The fourth quest counts spent gold, so this kill must leave its progress alone and the
        // 20 spent is all that shows after the restart.
        quests.World.Kill(MobType.Common);
        quests.World.Currency.AddValue(CurrencyType.Gold, -20);
        // Progress alone does not reach the file, so it is forced out before the restart.
        quests.World.Data.ForceSave();

        quests.Restart();

        Assert.Equal(chain[3].Name, quests.Quests.Quest.CurrentValue!.Name);
        Assert.Equal(3, quests.Quests.questIndex);
        Assert.Equal(20f, quests.Quests.Quest.CurrentValue.CurrentValue.CurrentValue);
    }

    [Fact]
    public void Local_progress_is_in_the_store_at_once_but_reaches_the_file_only_with_the_next_flush()
    {
        var quests = Start();
        Repeat(3, () => quests.World.Kill(MobType.Common));

        Assert.Equal(3f, (float)JObject.Parse(quests.InMemory(QuestService.ModelKey)!)["QuestsProgress"]!["101"]!);
        // Each kill flushes the counters before the quest hears of it, so the file is one kill behind.
        Assert.Equal(2f, (float)JObject.Parse(quests.OnDisk(QuestService.ModelKey)!)["QuestsProgress"]!["101"]!);
    }

    [Fact]
    public void A_quest_nothing_counts_shows_no_quest_and_is_logged_by_its_id_while_the_boot_goes_on()
    {
        using var log = Log.Capture();
        // Quest 8 could be counted, yet the chain must not skip ahead to it: the current quest
        // stays null.
        var quests = Start(new QuestConfig { QuestModels = [Quest(7, QuestType.ReachLevel), Quest(8, QuestType.KillEnemy)] });

        Assert.Null(quests.Quests.Quest.CurrentValue);
        Assert.Contains(log.Messages(LogLevel.Error), m => m.Contains("Quest 7"));
    }

    /// <summary>
    /// The exact name or the number of a defined member is accepted, so "4" works for Boss. Wrong
    /// case, an undefined number, a combined list, another key and unreadable text each count
    /// nothing and log one error.
    /// </summary>
    [Theory]
    [InlineData("""{"MobType": "Boss"}""", true)]
    [InlineData("""{"MobType": "4"}""", true)]
    [InlineData("""{"MobType": "boss"}""", false)]
    [InlineData("""{"MobType": "9"}""", false)]
    [InlineData("""{"MobType": "Common, Fast"}""", false)]
    [InlineData("""{"UpgradeType": "Boss"}""", false)]
    [InlineData("not json", false)]
    [InlineData("", false)]
    public void A_kill_of_type_quest_counts_only_the_member_its_payload_names_exactly(string payload, bool counts)
    {
        using var log = Log.Capture();
        var quests = Start(new QuestConfig { QuestModels = [Quest(1, QuestType.KillEnemyOfType, payload: payload)] });

        quests.World.Kill(MobType.Boss);
        // A kill of another type, which must not raise the count above 1.
        quests.World.Kill(MobType.Tank);

        Assert.Equal(counts ? 1f : 0f, quests.Quests.Quest.CurrentValue!.CurrentValue.CurrentValue);
        Assert.Equal(counts ? 0 : 1, log.Messages(LogLevel.Error).Count());
    }

    /// <summary>
    /// The number of claimed ids sets the place, not their values: [4,9] has two entries, so the
    /// third quest, id 3, is current with its stored 7. The entries "abc" and "x" cost one warning
    /// each, broken JSON costs one and starts over, nulls cost none, and five claims leave no
    /// quest, written as -1.
    /// </summary>
    [Theory]
    [InlineData("""{"CompletedQuests":[4,9],"QuestsProgress":{"3":7,"abc":5,"1":"x"}}""", 2, 7f, 2)]
    [InlineData("""{"CompletedQuests":null,"QuestsProgress":null}""", 0, 0f, 0)]
    [InlineData("null", 0, 0f, 0)]
    [InlineData("{broken", 0, 0f, 1)]
    [InlineData("""{"CompletedQuests":[1,2,3,4,5]}""", -1, 0f, 0)]
    public void A_stored_record_sets_the_place_by_its_count_and_a_damaged_entry_loses_only_itself(string stored, int place, float progress, int warnings)
    {
        var config = new QuestConfig { QuestModels = [.. Enumerable.Range(1, 5).Select(id => Quest(id, QuestType.KillEnemy, target: 10))] };
        var folderWorld = Start(config);
        folderWorld.World.Store.SetString(QuestService.ModelKey, stored);
        // Saved before the log capture begins, so the warnings counted are those of the restart
        // alone.
        folderWorld.World.Store.Save();
        using var log = Log.Capture();

        folderWorld.Restart();

        var quest = folderWorld.Quests.Quest.CurrentValue;
        if (place < 0)
        {
            Assert.Null(quest);
        }
        else
        {
            Assert.Equal(config.QuestModels[place].Name, quest!.Name);
            Assert.Equal(progress, quest.CurrentValue.CurrentValue);
        }
        Assert.Equal(warnings, log.Messages(LogLevel.Warning).Count());
    }

    /// <summary>
    /// Builds a quest whose name and reward follow from its id, so id 3 is "Quest 3" and pays 30
    /// gold. Other tests compute their expected sums from this.
    /// </summary>
    internal static QuestModel Quest(int id, QuestType type, float target = 1, bool local = true, string payload = "{}") => new()
    {
        Id = id,
        Name = $"Quest {id}",
        Description = "",
        Type = type,
        RewardType = CurrencyType.Gold,
        Reward = 10 * id,
        TargetValue = target,
        LocalValueHandling = local,
        Payload = payload,
    };
}
