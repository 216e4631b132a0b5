/*
 * Lets callers work with a stat chosen at run time although each stat is a separate component with
 * its own members. Each Get, Has, Set or Remove method hands its entity to one generic private
 * dispatcher, which switches on the stat type and casts the entity to that stat's interface; the
 * cast picks the overload in Q that touches the right member. Reading and removing ask
 * HasComponentCommon first, while setting does not. Nine stats are covered, and a new one needs an
 * entry in StatsByType, an arm in all four switches, one more constraint interface and four
 * overloads in Q.
 */
using Game.Ecs.Model;
using Korvane.ECS.Components;
using Korvane.Shared.Enums;

namespace Korvane.ECS.Extensions;

/// <summary>
/// Reads, tests, sets and removes a stat component by <see cref="StatType"/>, on stats and base-stats entities
/// alike. A stat type without a component is no error: it reads as absent and changes nothing.
/// </summary>
public static class StatsExtensions
{
    /// <summary>Component index to stat, in the order the stat features build their per-stat systems.</summary>
    public static readonly IReadOnlyDictionary<int, StatType> StatsByType = new Dictionary<int, StatType>
    {
        [BaseStatsComponentsLookup.AttackDamage] = StatType.AttackDamage,
        [BaseStatsComponentsLookup.AttackRate] = StatType.AttackRate,
        [BaseStatsComponentsLookup.AttackRange] = StatType.AttackRange,
        [BaseStatsComponentsLookup.AttackDamagePerMeter] = StatType.AttackDamagePerMeter,
        [BaseStatsComponentsLookup.AttackCritRate] = StatType.AttackCritRate,
        [BaseStatsComponentsLookup.AttackCritDamage] = StatType.AttackCritDamage,
        [BaseStatsComponentsLookup.MoveSpeed] = StatType.MoveSpeed,
        [BaseStatsComponentsLookup.MaxHealth] = StatType.MaxHealth,
        [BaseStatsComponentsLookup.HealthRecovery] = StatType.HealthRecovery,
    };

    /// <summary>
    /// Null means either that the component is absent or that no arm covers the stat type, as with
    /// Cooldown, so check the result before reading Value.
    /// </summary>
    public static IStatComponent? GetStat(this StatsEntity entity, StatType statType) => GetComponentCommon(entity, statType);

    /// <summary>
    /// TEntity is inferred as BaseStatsEntity here, so the lookup reads the base entity's own
    /// component and never falls back to a stats entity.
    /// </summary>
    public static IStatComponent? GetStat(this BaseStatsEntity entity, StatType statType) => GetComponentCommon(entity, statType);

    /// <summary>
    /// For None, AttackRate1, AttackRate2, AttackRange1, AttackRange2, Cooldown and DoubleShot the
    /// answer is false whatever the entity holds, because no arm covers them.
    /// </summary>
    public static bool HasStat(this StatsEntity entity, StatType statType) => HasComponentCommon(entity, statType);

    /// <summary>
    /// Tests presence, not value: a base stat that was set to 0 still counts as present.
    /// </summary>
    public static bool HasStat(this BaseStatsEntity entity, StatType statType) => HasComponentCommon(entity, statType);

    /// <summary>Replaces the stat, adding it when absent; watchers see a change either way.</summary>
    public static void SetStat(this StatsEntity entity, StatType statType, float value) => SetStatCommon(entity, statType, value);

    /// <summary>
    /// Writes the component of this base entity alone; the method itself does not touch any stats
    /// entity.
    /// </summary>
    public static void SetStat(this BaseStatsEntity entity, StatType statType, float value) => SetStatCommon(entity, statType, value);

    /// <summary>Removes the stat when the entity has it.</summary>
    public static void RemoveStat(this StatsEntity entity, StatType statType) => RemoveStatCommon(entity, statType);

    /// <summary>
    /// Presence is tested first, so removing the same base stat twice does nothing the second time.
    /// </summary>
    public static void RemoveStat(this BaseStatsEntity entity, StatType statType) => RemoveStatCommon(entity, statType);

    /// <summary>The stat of a component index, or <see cref="StatType.None"/>; the entity is not consulted.</summary>
    public static StatType GetBaseStatByIndex(this BaseStatsEntity entity, int index) =>
        StatsByType.TryGetValue(index, out var statType) ? statType : StatType.None;

    /// <summary>
    /// The constraint lists all nine stat interfaces, which StatsEntity and BaseStatsEntity both
    /// satisfy, so one body serves both. GetComponentCommon and RemoveStatCommon rely on its
    /// answer, so an arm missing here makes the stat read as null and stay unremoved even if their
    /// own switches have it.
    /// </summary>
    private static bool HasComponentCommon<TEntity>(TEntity entity, StatType statType)
        where TEntity : IAttackDamageEntity, IAttackRateEntity, IAttackRangeEntity, IAttackDamagePerMeterEntity, IAttackCritRateEntity,
        IAttackCritDamageEntity, IMoveSpeedEntity, IMaxHealthEntity, IHealthRecoveryEntity =>
        statType switch
        {
            // The cast is needed: TEntity implements all nine interfaces, so a bare Q.Has(entity)
            // would be ambiguous between the overloads.
            StatType.AttackDamage => Q.Has((IAttackDamageEntity)entity),
            StatType.AttackRate => Q.Has((IAttackRateEntity)entity),
            StatType.AttackRange => Q.Has((IAttackRangeEntity)entity),
            StatType.AttackDamagePerMeter => Q.Has((IAttackDamagePerMeterEntity)entity),
            StatType.AttackCritRate => Q.Has((IAttackCritRateEntity)entity),
            StatType.AttackCritDamage => Q.Has((IAttackCritDamageEntity)entity),
            StatType.MoveSpeed => Q.Has((IMoveSpeedEntity)entity),
            StatType.MaxHealth => Q.Has((IMaxHealthEntity)entity),
            StatType.HealthRecovery => Q.Has((IHealthRecoveryEntity)entity),
            _ => false,
        };

    /// <summary>
    /// Returns the component typed as IStatComponent, so the caller gets the float and its StatType
    /// together without knowing the concrete class.
    /// </summary>
    private static IStatComponent? GetComponentCommon<TEntity>(TEntity entity, StatType statType)
        where TEntity : IAttackDamageEntity, IAttackRateEntity, IAttackRangeEntity, IAttackDamagePerMeterEntity, IAttackCritRateEntity,
        IAttackCritDamageEntity, IMoveSpeedEntity, IMaxHealthEntity, IHealthRecoveryEntity
    {
        // Stops before any component property is read on an entity that lacks it; a stat type
        // without an arm also leaves here, since the test answers false for it.
        if (!HasComponentCommon(entity, statType)) return null;
        // The arms must cover the same stats as HasComponentCommon. The default arm is not reached
        // while they agree, but without it an uncovered value would throw instead of giving null.
        return statType switch
        {
            StatType.AttackDamage => Q.Value((IAttackDamageEntity)entity),
            StatType.AttackRate => Q.Value((IAttackRateEntity)entity),
            StatType.AttackRange => Q.Value((IAttackRangeEntity)entity),
            StatType.AttackDamagePerMeter => Q.Value((IAttackDamagePerMeterEntity)entity),
            StatType.AttackCritRate => Q.Value((IAttackCritRateEntity)entity),
            StatType.AttackCritDamage => Q.Value((IAttackCritDamageEntity)entity),
            StatType.MoveSpeed => Q.Value((IMoveSpeedEntity)entity),
            StatType.MaxHealth => Q.Value((IMaxHealthEntity)entity),
            StatType.HealthRecovery => Q.Value((IHealthRecoveryEntity)entity),
            _ => null,
        };
    }

    /// <summary>
    /// Makes no presence test, because the Replace calls behind Q.Set also add a missing component.
    /// For example, setting MaxHealth to 50 on an entity without it leaves the entity with
    /// MaxHealth 50.
    /// </summary>
    private static void SetStatCommon<TEntity>(TEntity entity, StatType statType, float value)
        where TEntity : IAttackDamageEntity, IAttackRateEntity, IAttackRangeEntity, IAttackDamagePerMeterEntity, IAttackCritRateEntity,
        IAttackCritDamageEntity, IMoveSpeedEntity, IMaxHealthEntity, IHealthRecoveryEntity
    {
        // There is no default case, so a type such as DoubleShot falls through and the value is
        // dropped without an exception; callers that need to know can ask HasStat afterwards.
        switch (statType)
        {
            // The value is passed on as given: no clamping, and no comparison with the current
            // value to skip an equal write.
            case StatType.AttackDamage: Q.Set((IAttackDamageEntity)entity, value); break;
            case StatType.AttackRate: Q.Set((IAttackRateEntity)entity, value); break;
            case StatType.AttackRange: Q.Set((IAttackRangeEntity)entity, value); break;
            case StatType.AttackDamagePerMeter: Q.Set((IAttackDamagePerMeterEntity)entity, value); break;
            case StatType.AttackCritRate: Q.Set((IAttackCritRateEntity)entity, value); break;
            case StatType.AttackCritDamage: Q.Set((IAttackCritDamageEntity)entity, value); break;
            case StatType.MoveSpeed: Q.Set((IMoveSpeedEntity)entity, value); break;
            case StatType.MaxHealth: Q.Set((IMaxHealthEntity)entity, value); break;
            case StatType.HealthRecovery: Q.Set((IHealthRecoveryEntity)entity, value); break;
        }
    }

    // A stat that was never set (MoveSpeed is never calculated into stats) is absent: removing it is a no-op.
    private static void RemoveStatCommon<TEntity>(TEntity entity, StatType statType)
        where TEntity : IAttackDamageEntity, IAttackRateEntity, IAttackRangeEntity, IAttackDamagePerMeterEntity, IAttackCritRateEntity,
        IAttackCritDamageEntity, IMoveSpeedEntity, IMaxHealthEntity, IHealthRecoveryEntity
    {
        // Keeps the Remove calls below from running on an absent component, and also ends the call
        // for stat types that have no arm.
        if (!HasComponentCommon(entity, statType)) return;
        // Cases match those of HasComponentCommon; a stat known there but missing here would pass
        // the guard and then stay on the entity.
        switch (statType)
        {
            case StatType.AttackDamage: Q.Remove((IAttackDamageEntity)entity); break;
            case StatType.AttackRate: Q.Remove((IAttackRateEntity)entity); break;
            case StatType.AttackRange: Q.Remove((IAttackRangeEntity)entity); break;
            case StatType.AttackDamagePerMeter: Q.Remove((IAttackDamagePerMeterEntity)entity); break;
            case StatType.AttackCritRate: Q.Remove((IAttackCritRateEntity)entity); break;
            case StatType.AttackCritDamage: Q.Remove((IAttackCritDamageEntity)entity); break;
            case StatType.MoveSpeed: Q.Remove((IMoveSpeedEntity)entity); break;
            case StatType.MaxHealth: Q.Remove((IMaxHealthEntity)entity); break;
            case StatType.HealthRecovery: Q.Remove((IHealthRecoveryEntity)entity); break;
        }
    }

    /// <summary>The typed accessors of each stat interface, so one dispatcher serves both contexts.</summary>
    private static class Q
    {
        /// <summary>
        /// Overloads differ only in the interface they take, so the compiler binds each call by the
        /// cast in the switch arm, with no lookup by name at run time.
        /// </summary>
        public static bool Has(IAttackDamageEntity entity) => entity.hasAttackDamage;

        public static bool Has(IAttackRateEntity entity) => entity.hasAttackRate;

        public static bool Has(IAttackRangeEntity entity) => entity.hasAttackRange;

        public static bool Has(IAttackDamagePerMeterEntity entity) => entity.hasAttackDamagePerMeter;

        public static bool Has(IAttackCritRateEntity entity) => entity.hasAttackCritRate;

        public static bool Has(IAttackCritDamageEntity entity) => entity.hasAttackCritDamage;

        public static bool Has(IMoveSpeedEntity entity) => entity.hasMoveSpeed;

        public static bool Has(IMaxHealthEntity entity) => entity.hasMaxHealth;

        public static bool Has(IHealthRecoveryEntity entity) => entity.hasHealthRecovery;

        /// <summary>
        /// These read the component property directly and do no test of their own;
        /// GetComponentCommon calls them only after the matching Has returned true.
        /// </summary>
        public static IStatComponent Value(IAttackDamageEntity entity) => entity.attackDamage;

        public static IStatComponent Value(IAttackRateEntity entity) => entity.attackRate;

        public static IStatComponent Value(IAttackRangeEntity entity) => entity.attackRange;

        public static IStatComponent Value(IAttackDamagePerMeterEntity entity) => entity.attackDamagePerMeter;

        public static IStatComponent Value(IAttackCritRateEntity entity) => entity.attackCritRate;

        public static IStatComponent Value(IAttackCritDamageEntity entity) => entity.attackCritDamage;

        public static IStatComponent Value(IMoveSpeedEntity entity) => entity.moveSpeed;

        public static IStatComponent Value(IMaxHealthEntity entity) => entity.maxHealth;

        public static IStatComponent Value(IHealthRecoveryEntity entity) => entity.healthRecovery;

        /// <summary>
        /// The setters go through Replace rather than writing Value on the component, since a
        /// direct field write would not pass through the entity and its watchers would not learn of
        /// it.
        /// </summary>
        public static void Set(IAttackDamageEntity entity, float value) => entity.ReplaceAttackDamage(value);

        public static void Set(IAttackRateEntity entity, float value) => entity.ReplaceAttackRate(value);

        public static void Set(IAttackRangeEntity entity, float value) => entity.ReplaceAttackRange(value);

        public static void Set(IAttackDamagePerMeterEntity entity, float value) => entity.ReplaceAttackDamagePerMeter(value);

        public static void Set(IAttackCritRateEntity entity, float value) => entity.ReplaceAttackCritRate(value);

        public static void Set(IAttackCritDamageEntity entity, float value) => entity.ReplaceAttackCritDamage(value);

        public static void Set(IMoveSpeedEntity entity, float value) => entity.ReplaceMoveSpeed(value);

        public static void Set(IMaxHealthEntity entity, float value) => entity.ReplaceMaxHealth(value);

        public static void Set(IHealthRecoveryEntity entity, float value) => entity.ReplaceHealthRecovery(value);

        /// <summary>
        /// The removers expect the component to be there; RemoveStatCommon, their only caller, has
        /// checked that.
        /// </summary>
        public static void Remove(IAttackDamageEntity entity) => entity.RemoveAttackDamage();

        public static void Remove(IAttackRateEntity entity) => entity.RemoveAttackRate();

        public static void Remove(IAttackRangeEntity entity) => entity.RemoveAttackRange();

        public static void Remove(IAttackDamagePerMeterEntity entity) => entity.RemoveAttackDamagePerMeter();

        public static void Remove(IAttackCritRateEntity entity) => entity.RemoveAttackCritRate();

        public static void Remove(IAttackCritDamageEntity entity) => entity.RemoveAttackCritDamage();

        public static void Remove(IMoveSpeedEntity entity) => entity.RemoveMoveSpeed();

        public static void Remove(IMaxHealthEntity entity) => entity.RemoveMaxHealth();

        public static void Remove(IHealthRecoveryEntity entity) => entity.RemoveHealthRecovery();
    }
}
