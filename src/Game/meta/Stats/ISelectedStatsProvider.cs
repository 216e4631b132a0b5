using Engine.Reactive;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;
using MetaPart.Upgrades;

namespace MetaPart.Stats;

/// <summary>The battle stats the squad's unlocked upgrades give at their current levels.</summary>
public interface ISelectedStatsProvider
{
    IReadOnlyReactiveDictionary<UpgradeType, StatInfoDTO> UpgradeStats { get; }

    /// <summary>The unlocked types' stats in unlock order, then the fixed move speed, then types unlocked later.</summary>
    IReadOnlyReactiveCollection<StatInfoDTO> ActualStats { get; }

    StatType Convert(UpgradeType type);
}
