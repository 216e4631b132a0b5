using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Korvane.Shared.ECS.Shared.Extensions;

/// <summary>
/// Attack-slot lookups on a battler configuration: the default slot gives the default entry, any other slot the
/// first listed entry of that slot, or nothing; there is no fall-back to the default entry.
/// </summary>
public static class MobConfigExtensions
{
    public static ITimingsAttackConfig.ITimingData? GetTimingsData(this ITimingsAttackConfig? config, AttackId attackId) =>
        Find(config, attackId, c => c.DefaultAttackTimings, c => c.AttackTimings, e => e.AttackId);

    public static IAttackPositionConfig.IBoneData? GetPlacementData(this IAttackPositionConfig? config, AttackId attackId) =>
        Find(config, attackId, c => c.DefaultAttackPlace, c => c.AttackPlace, e => e.AttackId);

    public static IRangeAttackConfig.IRadiusData? GetRadiusData(this IRangeAttackConfig? config, AttackId attackId) =>
        Find(config, attackId, c => c.DefaultAttackRadius, c => c.AttackRadii, e => e.AttackId);

    private static TEntry? Find<TConfig, TEntry>(
        TConfig? config,
        AttackId attackId,
        Func<TConfig, TEntry> defaultEntry,
        Func<TConfig, IReadOnlyList<TEntry>> entries,
        Func<TEntry, AttackId> slotOf)
        where TConfig : class
        where TEntry : class
    {
        if (config is null) return null;
        if (attackId == AttackId.Default) return defaultEntry(config);
        foreach (var entry in entries(config))
        {
            if (slotOf(entry) == attackId) return entry;
        }
        return null;
    }
}
