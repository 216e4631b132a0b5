/*
 * Groups stat types by family; the numbered variants have no component in StatsExtensions, where
 * GetStat returns null.
 */
namespace Korvane.Shared.Enums;

public static class StatGroups
{
    public static readonly StatType[] AttackRateStats = [StatType.AttackRate, StatType.AttackRate1, StatType.AttackRate2];

    public static readonly StatType[] AttackRangeStats = [StatType.AttackRange, StatType.AttackRange1, StatType.AttackRange2];
}
