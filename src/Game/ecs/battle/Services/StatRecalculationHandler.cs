/*
 * Recomputes a battler's stat on request by looking up the handler for its type. The handler reads
 * the base value, folds in the affectors and writes the result to the computed stats.
 * SimpleCalculateHandler holds that read and write, SimpleAffectorCalculateHandler supplies the
 * folding, and ConfiguredCalculateStatHandler only fixes the stat type. No result is kept between
 * calls, so each one starts again from the base value.
 */
using ECS.Components;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.Enums;

namespace Korvane.ECS.Services.StatsRecalculations;

/// <summary>
/// One calculation handler per computed stat. A computed stat is the base stat folded with the battler's
/// applied affectors: the largest override, else T + M × (B + P × base).
/// </summary>
public sealed class StatRecalculationHandler : IStatsRecalculationHandler
{
    /// <summary>
    /// Filled in the constructor only; a stat type must be put there to be computed.
    /// </summary>
    private readonly Dictionary<StatType, ICalculateHandler> _handlers = [];

    public StatRecalculationHandler()
    {
        Put(new ConfiguredCalculateStatHandler(StatType.AttackDamage));
        Put(new ConfiguredCalculateStatHandler(StatType.AttackRate));
        Put(new ConfiguredCalculateStatHandler(StatType.AttackRate1));
        Put(new ConfiguredCalculateStatHandler(StatType.AttackRate2));
        Put(new ConfiguredCalculateStatHandler(StatType.AttackRange));
        Put(new ConfiguredCalculateStatHandler(StatType.AttackRange1));
        Put(new ConfiguredCalculateStatHandler(StatType.AttackRange2));
        Put(new ConfiguredCalculateStatHandler(StatType.AttackDamagePerMeter));
        Put(new ConfiguredCalculateStatHandler(StatType.AttackCritRate));
        Put(new ConfiguredCalculateStatHandler(StatType.AttackCritDamage));
        Put(new ConfiguredCalculateStatHandler(StatType.HealthRecovery));
        Put(new ConfiguredCalculateStatHandler(StatType.MaxHealth));
    }

    public void Process(long battlerId, Contexts ecsContext, StatType type)
    {
        // A type without a handler is passed over silently and its computed stat stays as it was.
        if (_handlers.TryGetValue(type, out var handler)) handler.Process(battlerId, ecsContext);
    }

    /// <summary>
    /// Keyed by the handler's own type, so a second handler for the same type replaces the first.
    /// </summary>
    private void Put(ICalculateHandler handler) => _handlers[handler.Type] = handler;

    public interface ICalculateHandler
    {
        StatType Type { get; }

        void Process(long battlerId, Contexts ecsContext);
    }

    /// <summary>
    /// Subclasses change the value through AdditionalProcess; on its own this copies the base stat
    /// across.
    /// </summary>
    public abstract class SimpleCalculateHandler : ICalculateHandler
    {
        public abstract StatType Type { get; }

        /// <summary>
        /// Skipped when the battler's stat entities are gone (an affector may outlive its battler) or its base
        /// stats never received this stat: there is nothing to fold.
        /// </summary>
        public virtual void Process(long battlerId, Contexts ecsContext)
        {
            var baseStats = ecsContext.baseStats.GetEntityWithBattlerReference(battlerId);
            var stats = ecsContext.stats.GetEntityWithBattlerReference(battlerId);
            if (baseStats is null || stats is null) return;
            var baseStat = baseStats.GetStat(Type);
            if (baseStat is null) return;
            // Written from the base stat rather than the previous result, so repeated calls do not
            // stack affectors.
            stats.SetStat(Type, AdditionalProcess(baseStat.Value, battlerId, ecsContext));
        }

        public virtual float AdditionalProcess(float baseValue, long battlerId, Contexts ecsContext) => baseValue;
    }

    public abstract class SimpleAffectorCalculateHandler : SimpleCalculateHandler
    {
        public override float AdditionalProcess(float baseValue, long battlerId, Contexts ecsContext)
        {
            // Sums start at 0 and products at 1, so without affectors the result equals the base
            // value.
            var totalAdd = 0f;
            var totalMultiplier = 1f;
            var baseAdd = 0f;
            var baseMultiply = 1f;
            float? overrideValue = null;
            foreach (var affector in ecsContext.affector.GetEntitiesWithBattlerReferenceAny(battlerId))
            {
                // An affector counts only while it is applying; one that has stopped drops out at
                // the next recalculation.
                if (!affector.hasAffectedStats || !affector.isApply) continue;
                foreach (var info in affector.affectedStats.Value)
                {
                    // One affector may list several stats, or the same stat more than once; each
                    // matching entry is folded in.
                    if (info.StatType != Type) continue;
                    switch (info.AffectType)
                    {
                        case StatAffectType.TotalAdd: totalAdd += info.Value; break;
                        case StatAffectType.TotalMultiplier: totalMultiplier *= info.Value; break;
                        case StatAffectType.BaseAdd: baseAdd += info.Value; break;
                        case StatAffectType.BaseMultiply: baseMultiply *= info.Value; break;
                        // The larger value wins whatever the order of the affectors: overrides of
                        // 50 and 80 give 80.
                        case StatAffectType.Override: overrideValue = overrideValue is { } current ? MathF.Max(current, info.Value) : info.Value; break;
                    }
                }
            }
            // With base 100, base add 10, base multiplier 1.5, total multiplier 2 and total add 5,
            // the result is 5 + 2 × (10 + 1.5 × 100) = 325. An override discards all of that, even
            // when it is lower.
            return overrideValue ?? totalAdd + totalMultiplier * (baseAdd + baseMultiply * baseValue);
        }
    }

    public sealed class ConfiguredCalculateStatHandler : SimpleAffectorCalculateHandler
    {
        private readonly StatType _statType;

        public ConfiguredCalculateStatHandler(StatType statType) => _statType = statType;

        public override StatType Type => _statType;
    }
}
