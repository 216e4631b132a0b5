using R3;

namespace MetaPart.Upgrades;

/// <summary>The live level of each upgradable stat, and the configured cost and value of any level.</summary>
public interface IUpgradesService
{
    /// <summary>The live level, 1 when never bought; the same property on every call for a type.</summary>
    ReadOnlyReactiveProperty<int> GetUpgradeLevel(UpgradeType type);

    /// <summary>The price of going from <paramref name="level"/> to the next one; -1 when the level is not configured.</summary>
    float GetCost(UpgradeType type, int level);

    /// <summary>What the level gives; 0 when it is not configured.</summary>
    float GetValue(UpgradeType type, int level);

    bool HasLevel(UpgradeType type, int level);
}
