namespace MetaPart.Quests;

/// <summary>Where quest records and the daily quests' start date are stored.</summary>
public interface IQuestProgressService
{
    void SaveModel(string key, QuestProgressModel model, bool isSaveImmediately);

    /// <summary>The stored record, or <paramref name="defaultValue"/> when none (or a null one) is stored.</summary>
    QuestProgressModel GetModel(string key, QuestProgressModel defaultValue);

    void SetStartDate(string key, DateTime date, bool isSaveImmediately);

    DateTime GetStartDate(string key, DateTime defaultValue);
}
