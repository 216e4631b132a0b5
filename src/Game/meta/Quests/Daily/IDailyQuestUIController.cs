namespace MetaPart.Quests.Daily;

public interface IDailyQuestUIController
{
    /// <summary>True when the current day of the week is <paramref name="weekDay"/> or later.</summary>
    bool IsDayOpened(int weekDay);

    /// <summary>The day's active quests in configured order; empty for a day not open yet.</summary>
    List<IQuestController> GetDailyQuests(int day);
}
