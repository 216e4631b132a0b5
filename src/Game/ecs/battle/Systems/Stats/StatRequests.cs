/*
 * Creates one recalculation request per call, without merging repeats, for the StatCalulateSystem
 * of that stat type to resolve.
 */
using Game.Ecs.Model;
using Korvane.Shared.Enums;

namespace Game.Ecs.Battle.Systems.Stats;

internal static class StatRequests
{
    public static void Create(Contexts contexts, long battlerId, StatType statType)
    {
        var request = contexts.statsRecalculate.CreateEntity();
        request.AddBattlerReferenceAny(battlerId);
        request.AddRecalculateStat(statType);
    }
}
