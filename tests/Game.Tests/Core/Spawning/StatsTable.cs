/*
 * Gives the spawners under test a set of squad stats that can change during a fight. Readers see
 * the list through ActualStats, while the test edits the same list through Live, so an edit
 * reaches subscribers with no copying step.
 */
using Engine.Reactive;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;
using MetaPart.Stats;
using MetaPart.Upgrades;

namespace Game.Tests.Core.Spawning;

/// <summary>Squad stats a test adds, removes and replaces by hand, converted from upgrade types as the meta game does.</summary>
public sealed class StatsTable : ISelectedStatsProvider
{
    private static readonly Dictionary<UpgradeType, StatType> Conversion = new()
    {
        [UpgradeType.AttackDamage] = StatType.AttackDamage,
        [UpgradeType.Hp] = StatType.MaxHealth,
        [UpgradeType.AttackSpeed] = StatType.AttackRate,
        [UpgradeType.CritChance] = StatType.AttackCritRate,
        [UpgradeType.Range] = StatType.AttackRange,
    };

    public StatsTable(params StatInfoDTO[] stats) => Live = new ReactiveCollection<StatInfoDTO>(stats);

    public ReactiveCollection<StatInfoDTO> Live { get; }

    public IReadOnlyReactiveDictionary<UpgradeType, StatInfoDTO> UpgradeStats { get; } = new ReactiveDictionary<UpgradeType, StatInfoDTO>();

    public IReadOnlyReactiveCollection<StatInfoDTO> ActualStats => Live;

    /// <summary>
    /// Types without an entry in the table give None instead of throwing.
    /// </summary>
    public StatType Convert(UpgradeType type) => Conversion.GetValueOrDefault(type, StatType.None);

    /// <summary>
    /// Assigns in place, so the stat keeps its position. The type must already be listed, as
    /// FindIndex gives -1 otherwise.
    /// </summary>
    public void Replace(StatType type, float value) => Live[Live.ToList().FindIndex(s => s.Type == type)] = new StatInfoDTO(type, value);

    public void Remove(StatType type) => Live.Remove(Live.First(s => s.Type == type));
}
