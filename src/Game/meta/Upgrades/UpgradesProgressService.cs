/*
 * Loads and saves the upgrade record through the data manager; a missing record is created and
 * stored first, so the caller gets the very instance that was passed to storage.
 */
using Game.App.Data;

namespace MetaPart.Upgrades;

public sealed class UpgradesProgressService(IDataManager dataManager) : IUpgradeProgressService
{
    public UpgradesModel GetUpgradesModel(string key)
    {
        if (dataManager.GetObject<UpgradesModel>(key) is { } stored) return stored;
        var model = new UpgradesModel();
        dataManager.SetObject(key, model, true);
        return model;
    }

    public void SetUpgradeModel(string key, UpgradesModel model, bool isSaveImmediately) => dataManager.SetObject(key, model, isSaveImmediately);
}
