using Engine.Reactive;

namespace MetaPart.Quests.Achievements;

public interface IAchievementsService
{
    /// <summary>The active achievements by id, at most <see cref="AchievementService.AchievementsLimit"/>.</summary>
    IReadOnlyReactiveDictionary<int, IQuestUIInfo> Achievements { get; }
}
