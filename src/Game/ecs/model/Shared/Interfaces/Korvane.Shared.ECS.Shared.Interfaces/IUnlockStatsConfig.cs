/*
 * Lists the upgrade types a character unlocks and those that affect it, as part of IMobConfigure.
 */
using MetaPart.Upgrades;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IUnlockStatsConfig
{
    IReadOnlyList<UpgradeType> UnlockStats { get; }

    IReadOnlyList<UpgradeType> AffectedStats { get; }
}
