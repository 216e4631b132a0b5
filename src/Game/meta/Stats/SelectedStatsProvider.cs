/*
 * Turns the squad's unlocked upgrade types and their levels into battle stats. Link subscribes to
 * a type's level, and each level goes through Publish into the dictionary; the dictionary's add,
 * remove and replace events are then mirrored into the ordered list, so only the fixed move speed
 * is written to the list directly. Unlink undoes a link once no selected hero needs the type.
 */
using Engine.Reactive;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;
using MetaPart.Characters;
using MetaPart.Upgrades;
using R3;

namespace MetaPart.Stats;

/// <summary>
/// Publishes, for every upgrade type the squad unlocks, the battle stat its current level gives, and keeps it
/// current as levels change and companions come and go. A type two heroes unlock stays while either is selected.
/// </summary>
public sealed class SelectedStatsProvider : ISelectedStatsProvider, IDisposable
{
    /// <summary>Every hero's movement speed; listed after the types unlocked at start and never removed.</summary>
    public static readonly StatInfoDTO MoveSpeed = new(StatType.MoveSpeed, 3f);

    /// <summary>
    /// Each entry has its own StatType, which keeps the stats of two listed types from being equal
    /// when the list is searched by value.
    /// </summary>
    private static readonly Dictionary<UpgradeType, StatType> Conversion = new()
    {
        [UpgradeType.AttackDamage] = StatType.AttackDamage,
        [UpgradeType.Hp] = StatType.MaxHealth,
        [UpgradeType.HpRecovery] = StatType.HealthRecovery,
        [UpgradeType.AttackSpeed] = StatType.AttackRate,
        [UpgradeType.CritChance] = StatType.AttackCritRate,
        [UpgradeType.CritDamage] = StatType.AttackCritDamage,
        [UpgradeType.Cooldown] = StatType.Cooldown,
        [UpgradeType.DoubleShot] = StatType.DoubleShot,
        [UpgradeType.Range] = StatType.AttackRange,
    };

    private readonly ReactiveDictionary<UpgradeType, StatInfoDTO> _upgradeStats = new();
    private readonly ReactiveCollection<StatInfoDTO> _actualStats = new();
    /// <summary>
    /// Kept apart from the other subscriptions because a single type's link must end when that type
    /// is unselected.
    /// </summary>
    private readonly Dictionary<UpgradeType, IDisposable> _levelLinks = [];
    private readonly CompositeDisposable _subscriptions = new();
    private readonly ISelectedSummonsService _summons;
    private readonly IUpgradesService _upgrades;

    public SelectedStatsProvider(ISelectedSummonsService summons, IUpgradesService upgrades)
    {
        _summons = summons;
        _upgrades = upgrades;
        // The mirroring is subscribed before the first Link, since linking publishes at once and
        // the list would otherwise miss the starting stats.
        _upgradeStats.ObserveAdd().Subscribe(e => _actualStats.Add(e.Value)).AddTo(_subscriptions);
        _upgradeStats.ObserveRemove().Subscribe(e => _actualStats.Remove(e.Value)).AddTo(_subscriptions);
        // Replaces in place, so a level change keeps the stat's position in the list.
        _upgradeStats.ObserveReplace().Subscribe(e => _actualStats[_actualStats.IndexOf(e.OldValue)] = e.NewValue).AddTo(_subscriptions);
        summons.SelectedStats.ObserveAdd().Subscribe(e => Link(e.Value)).AddTo(_subscriptions);
        summons.SelectedStats.ObserveRemove().Subscribe(e => Unlink(e.Value)).AddTo(_subscriptions);
        foreach (var type in summons.SelectedStats)
            Link(type);
        _actualStats.Add(MoveSpeed);
    }

    public IReadOnlyReactiveDictionary<UpgradeType, StatInfoDTO> UpgradeStats => _upgradeStats;

    public IReadOnlyReactiveCollection<StatInfoDTO> ActualStats => _actualStats;

    public StatType Convert(UpgradeType type) => Conversion.GetValueOrDefault(type, StatType.None);

    public void Dispose()
    {
        foreach (var link in _levelLinks.Values)
            link.Dispose();
        _levelLinks.Clear();
        _subscriptions.Dispose();
    }

    private void Link(UpgradeType type)
    {
        // Two heroes may unlock the same type; the second add finds the link and changes nothing.
        if (_levelLinks.ContainsKey(type)) return;
        // Subscribing delivers the current level immediately, so the stat is published before this
        // call returns.
        _levelLinks.Add(type, _upgrades.GetUpgradeLevel(type).Subscribe(level => Publish(type, level)));
    }

    // The type stays while another selected hero still unlocks it.
    private void Unlink(UpgradeType type)
    {
        // If two heroes unlock Hp, removing one leaves Hp in SelectedStats and the link stays;
        // removing the other ends it.
        if (_summons.SelectedStats.Contains(type) || !_levelLinks.Remove(type, out var link)) return;
        // The link ends before the stat is removed, so a later level change cannot put it back.
        link.Dispose();
        _upgradeStats.Remove(type);
    }

    private void Publish(UpgradeType type, int level)
    {
        var stat = new StatInfoDTO(Convert(type), _upgrades.GetValue(type, level));
        // An unchanged stat raises no replace event, for example when two levels have the same
        // value.
        if (_upgradeStats.TryGetValue(type, out var current) && current.Equals(stat)) return;
        _upgradeStats[type] = stat;
    }
}
