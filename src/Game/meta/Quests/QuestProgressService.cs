/*
 * Stores quest records and start dates in the data manager under the caller's key, leaving the
 * choice of an immediate save to the caller.
 */
using Game.App.Data;

namespace MetaPart.Quests;

public sealed class QuestProgressService(IDataManager dataManager) : IQuestProgressService
{
    public void SaveModel(string key, QuestProgressModel model, bool isSaveImmediately) => dataManager.SetObject(key, model, isSaveImmediately);

    /// <summary>
    /// The result may be the very defaultValue passed in, and its lists are never null, so callers
    /// can keep it and change it in place.
    /// </summary>
    public QuestProgressModel GetModel(string key, QuestProgressModel defaultValue)
    {
        // A record stored as null, or with null members, reads as empty rather than failing later.
        var model = dataManager.GetObject(key, defaultValue) ?? defaultValue;
        model.CompletedQuests ??= [];
        model.QuestsProgress ??= [];
        return model;
    }

    public void SetStartDate(string key, DateTime date, bool isSaveImmediately) => dataManager.SetDateTime(key, date, isSaveImmediately);

    public DateTime GetStartDate(string key, DateTime defaultValue) => dataManager.GetDateTime(key, defaultValue);
}
