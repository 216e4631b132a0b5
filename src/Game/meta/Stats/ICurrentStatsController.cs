using R3;
using MetaPart.Upgrades;

namespace MetaPart.Stats;

/// <summary>Reads the upgrade levels with their costs and values and raises a level within the table.</summary>
public interface ICurrentStatsController
{
    bool IsAllowedToUpgrade(UpgradeType type);

    ReadOnlyReactiveProperty<int> GetLevel(UpgradeType type);

    /// <summary>Sets the level only when the table has it.</summary>
    void SetLevel(UpgradeType type, int level);

    bool HasLevel(UpgradeType type, int level);

    float GetCost(UpgradeType type, int level);

    float GetValue(UpgradeType type, int level);

    /// <summary>Raises the level by one when the table has the next one; the caller has spent the gold already.</summary>
    void Upgrade(UpgradeType type);
}
