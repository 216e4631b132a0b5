namespace MetaPart.Upgrades;

public interface IUpgradeWritableService
{
    /// <summary>Sets the level without a range check; the stat controller checks the table first.</summary>
    void SetUpgradeLevel(UpgradeType type, int value);
}
