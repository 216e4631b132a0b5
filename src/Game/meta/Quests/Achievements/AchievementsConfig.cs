namespace MetaPart.Quests.Achievements;

/// <summary>The achievements, in the order they become active.</summary>
public sealed class AchievementsConfig
{
    public List<QuestModel> QuestModels = [];
}
