namespace MetaPart.Quests.Daily;

/// <summary>The quests of one day of the week.</summary>
public sealed class DailyQuestModel
{
    public List<QuestModel> DailyQuests = [];
}
