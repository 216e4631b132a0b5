/*
 * Gives access to stat levels, costs and values by forwarding to the upgrade services, and lets a
 * level be written only if it exists for that stat.
 */
using MetaPart.Upgrades;
using R3;

namespace MetaPart.Stats;

public sealed class CurrentStatsController(IUpgradesService upgrades, IUpgradeWritableService writable) : ICurrentStatsController
{
    public bool IsAllowedToUpgrade(UpgradeType type) => true;

    public ReadOnlyReactiveProperty<int> GetLevel(UpgradeType type) => upgrades.GetUpgradeLevel(type);

    public void SetLevel(UpgradeType type, int level)
    {
        // A level the stat does not have is ignored without an error.
        if (HasLevel(type, level)) writable.SetUpgradeLevel(type, level);
    }

    public bool HasLevel(UpgradeType type, int level) => upgrades.HasLevel(type, level);

    public float GetCost(UpgradeType type, int level) => upgrades.GetCost(type, level);

    public float GetValue(UpgradeType type, int level) => upgrades.GetValue(type, level);

    public void Upgrade(UpgradeType type)
    {
        // From level 4 this asks for level 5; at the last level nothing changes. No cost is
        // charged here.
        var next = GetLevel(type).CurrentValue + 1;
        if (HasLevel(type, next)) writable.SetUpgradeLevel(type, next);
    }
}
