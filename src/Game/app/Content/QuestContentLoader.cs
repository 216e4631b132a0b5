/*
 * Loads the three quest files and checks them before handing them out together. Load reads each
 * file through Read, flattens the daily quests into one list, and passes every list to Check with
 * a function that turns an index into the entry's place in the file. Faults in ids, goals, rewards
 * or names throw and stop the load, while CheckCounted only warns about quests that cannot
 * progress.
 */
using MetaPart.Counters;
using MetaPart.Quests;
using MetaPart.Quests.Achievements;
using MetaPart.Quests.Daily;
using Newtonsoft.Json.Linq;

namespace Game.App.Content;

/// <summary>
/// The quest chain, the daily quests and the achievements (content/quests). Ids are unique in each file and
/// goals are reachable; a quest nothing can count, or a payload naming nothing, starts with a warning (the game
/// shows no such quest).
/// </summary>
public static class QuestContentLoader
{
    public const string Folder = "quests";

    public sealed record Content(QuestConfig Quests, DailyQuestConfig Daily, AchievementsConfig Achievements);

    /// <exception cref="BrokenContentException">A file the game cannot run with.</exception>
    public static Content Load(string contentRoot)
    {
        var questsFile = Read(contentRoot, nameof(QuestConfig));
        var quests = questsFile.Load<QuestConfig>();
        Check(questsFile, quests.QuestModels, i => $"QuestModels[{i}]");

        var dailyFile = Read(contentRoot, nameof(DailyQuestConfig));
        var daily = dailyFile.Load<DailyQuestConfig>();
        if (daily.DailyQuestModels.Count != 7)
            throw dailyFile.Broken("", "DailyQuestModels", $"{daily.DailyQuestModels.Count} days; a week has 7.");
        // The days are flattened into one list, so an id may not come back on another day either.
        // Each quest keeps its own path: with 3 quests on day 0, index 4 of the list is
        // DailyQuestModels[1].DailyQuests[1].
        var all = daily.DailyQuestModels.SelectMany((day, d) => day.DailyQuests.Select((quest, i) => (quest, at: $"DailyQuestModels[{d}].DailyQuests[{i}]"))).ToList();
        Check(dailyFile, all.Select(entry => entry.quest).ToList(), i => all[i].at);

        var achievementsFile = Read(contentRoot, nameof(AchievementsConfig));
        var achievements = achievementsFile.Load<AchievementsConfig>();
        Check(achievementsFile, achievements.QuestModels, i => $"QuestModels[{i}]");
        return new Content(quests, daily, achievements);
    }

    private static ContentFile Read(string contentRoot, string name) => ContentFile.Read(Path.Combine(contentRoot, Folder, name + ".json"));

    /// <summary>
    /// The function at is called with an index into the given list, so the list and the paths must
    /// be in the same order.
    /// </summary>
    private static void Check(ContentFile file, IReadOnlyList<QuestModel> quests, Func<int, string> at)
    {
        // Maps each id to the index that first used it, so the refusal can name both places. For
        // ids 3, 5, 3 the entry at index 2 fails to add, and ids[3] gives 0 as the earlier owner.
        var ids = new Dictionary<int, int>();
        for (var i = 0; i < quests.Count; i++)
        {
            var quest = quests[i];
            // The stored records name quests by id: a second quest with one would be claimed with the first.
            if (!ids.TryAdd(quest.Id, i)) throw file.Broken(at(i), "Id", $"{quest.Id} is the id of {at(ids[quest.Id])} already.");
            if (!(quest.TargetValue > 0)) throw file.Broken(at(i), "TargetValue", "a goal must be above 0.");
            if (!(quest.Reward >= 0)) throw file.Broken(at(i), "Reward", "a reward cannot be negative.");
            if (string.IsNullOrWhiteSpace(quest.Name)) throw file.Broken(at(i), "Name", "the panel shows it; it cannot be empty.");
            CheckCounted(file, quest, at(i));
        }
    }

    private static void CheckCounted(ContentFile file, QuestModel quest, string at)
    {
        // The key has three outcomes: null means nothing counts this type and a warning follows,
        // empty means the payload needs no check, and any other text is the payload property that
        // must name a member of the matching enum. A new quest type that needs a payload must be
        // added here and, unless it is an UpgradeType, in the switch below.
        var key = quest.Type switch
        {
            QuestType.KillEnemyOfType => "MobType",
            QuestType.SpendCurrency => "CurrencyType",
            QuestType.UpgradeStat => "UpgradeType",
            QuestType.ReachLevel => null,
            _ => "",
        };
        if (key is null)
        {
            file.Warn(at, "Type", $"nothing counts {quest.Type}; the quest is never shown.");
            return;
        }
        if (key.Length == 0) return;
        var named = ReadMember(quest.Payload, key);
        var known = key switch
        {
            "MobType" => MemberNames.TryParse<Korvane.DataProviders.WaveConfigs.MobType>(named, out _),
            "CurrencyType" => MemberNames.TryParse<Services.Currency.CurrencyType>(named, out _),
            _ => MemberNames.TryParse<MetaPart.Upgrades.UpgradeType>(named, out _),
        };
        if (!known) file.Warn(at, "Payload", $"it names no {key} under \"{key}\"; the quest never progresses.");
    }

    /// <summary>
    /// Gives null when the payload is not JSON, is not an object, lacks the key, or holds an object
    /// or list under it. Broken text therefore ends in the caller's warning and does not stop the
    /// load.
    /// </summary>
    private static string? ReadMember(string payload, string key)
    {
        try
        {
            return JToken.Parse(payload) is JObject obj && obj[key] is JValue value ? value.ToString() : null;
        }
        catch (Newtonsoft.Json.JsonReaderException)
        {
            return null;
        }
    }
}
