using Game.App.Data;

namespace MetaPart.Counters;

public sealed class GlobalCountersProgressService(IDataManager dataManager) : IGlobalCountersProgressService
{
    public void SaveModel(string key, GlobalCountersModel model, bool isSaveImmediately) => dataManager.SetObject(key, model, isSaveImmediately);

    public GlobalCountersModel GetModel(string key, GlobalCountersModel defaultValue)
    {
        // A record stored as null, or with null maps, reads as empty rather than failing later.
        var model = dataManager.GetObject(key, defaultValue) ?? defaultValue;
        model.EnemiesKilledType ??= [];
        model.CurrencySpent ??= [];
        return model;
    }
}
