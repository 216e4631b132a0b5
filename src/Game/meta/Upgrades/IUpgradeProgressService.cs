namespace MetaPart.Upgrades;

public interface IUpgradeProgressService
{
    /// <summary>The stored model; a new empty one, stored and flushed at once, when there is none.</summary>
    UpgradesModel GetUpgradesModel(string key);

    void SetUpgradeModel(string key, UpgradesModel model, bool isSaveImmediately);
}
