namespace MetaPart.Upgrades;

/// <summary>The configured value and cost of each level of an upgradable stat; levels start at 1.</summary>
public interface IUpgradeConfigProvider
{
    /// <returns>False, with 0, when the type or the level is not configured.</returns>
    bool TryGetCost(UpgradeType type, int level, out float cost);

    /// <returns>False, with 0, when the type or the level is not configured.</returns>
    bool TryGetValue(UpgradeType type, int level, out float value);
}
