using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.Enums;

namespace Game.Ai.Behaviours.Attack;

/// <summary>The stats of a battler that its attack behaviours read, looked up afresh in every use.</summary>
internal static class AttackStats
{
    // A battler whose stats are gone or lack the stat fights as if it barely could, not at all.
    private const float Missing = 0.01f;

    /// <summary>The id of the stats entity that belongs to the battler; it must exist when a behaviour is built.</summary>
    public static long StatsEntityIdOf(Contexts world, long battlerId, string reader) =>
        world.stats.GetEntityWithBattlerReference(battlerId)?.ID()
        ?? throw new InvalidOperationException($"{reader} of battler {battlerId}: the battler has no stats entity to read its attack stats from.");

    /// <summary>The stat that gives the range of the battler's default attack, from its configuration on the blackboard.</summary>
    public static StatType RangeStatOf(IBehaviourContext blackboard, long battlerId, string reader) =>
        blackboard.Get<IMobConfigure>(StateConstants.MobConfig)?.DefaultAttackRadius.Radius
        ?? throw new InvalidOperationException($"{reader} of battler {battlerId}: no battler configuration under \"{StateConstants.MobConfig}\" to take the attack range from.");

    public static float Value(StatsContext stats, long statsEntityId, StatType type) =>
        stats.GetEntityWithId(statsEntityId)?.GetStat(type)?.Value ?? Missing;
}
