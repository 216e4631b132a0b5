/*
 * Turns the cooldown upgrade's value into a factor that readers can watch. The constructor reads
 * the current value, then follows additions, replacements and removals of that one key until
 * Dispose.
 */
using MetaPart.Stats;
using MetaPart.Upgrades;
using R3;

namespace Game.Meta.Abilities;

/// <summary>The cooldown upgrade's published value is a percent: 100 leaves a cooldown as it is.</summary>
public sealed class AbilityCooldownMultiplierProvider : IAbilityCooldownMultiplierProvider, IDisposable
{
    private readonly ReactiveProperty<float> _multiplier = new(1f);
    private readonly CompositeDisposable _subscriptions = new();

    public AbilityCooldownMultiplierProvider(ISelectedStatsProvider stats)
    {
        var upgradeStats = stats.UpgradeStats;
        // An entry already present raises no add event, so it is read here; a value of 80 gives
        // 0.8. Without an entry the factor stays 1.
        if (upgradeStats.TryGetValue(UpgradeType.Cooldown, out var current)) _multiplier.Value = current.Value / 100f;
        upgradeStats.ObserveAdd().Where(e => e.Key == UpgradeType.Cooldown).Subscribe(e => _multiplier.Value = e.Value.Value / 100f).AddTo(_subscriptions);
        upgradeStats.ObserveReplace().Where(e => e.Key == UpgradeType.Cooldown).Subscribe(e => _multiplier.Value = e.NewValue.Value / 100f).AddTo(_subscriptions);
        // Without the upgrade, cooldowns return to their full length.
        upgradeStats.ObserveRemove().Where(e => e.Key == UpgradeType.Cooldown).Subscribe(_ => _multiplier.Value = 1f).AddTo(_subscriptions);
    }

    public ReadOnlyReactiveProperty<float> Multiplier => _multiplier;

    public void Dispose() => _subscriptions.Dispose();
}
