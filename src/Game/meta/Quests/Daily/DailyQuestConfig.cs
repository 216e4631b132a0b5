namespace MetaPart.Quests.Daily;

/// <summary>The daily quests, one entry per day of the week from day 0.</summary>
public sealed class DailyQuestConfig
{
    public List<DailyQuestModel> DailyQuestModels = [];
}
