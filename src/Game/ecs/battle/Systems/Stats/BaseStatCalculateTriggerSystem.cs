/*
 * Turns a write to one base stat component into a recalculation request. Each instance watches the
 * component index it was given, and the StatCalulateSystem of the matching stat type resolves the
 * request.
 */
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.Enums;

namespace Game.Ecs.Battle.Systems.Stats;

/// <summary>A written base stat asks for its computed stat to be recalculated.</summary>
public sealed class BaseStatCalculateTriggerSystem : CustomTriggerSystem<BaseStatsEntity>
{
    private readonly Contexts _contexts;

    public BaseStatCalculateTriggerSystem(Contexts contexts, int componentIndex)
        : base(contexts.baseStats, componentIndex)
    {
        _contexts = contexts;
    }

    protected override void Execute(List<BaseStatsEntity> entities)
    {
        foreach (var baseStats in entities)
        {
            var statType = baseStats.GetBaseStatByIndex(_componentIndex);
            // A component index that maps to no stat gives None, and no request is created.
            if (statType != StatType.None) StatRequests.Create(_contexts, baseStats.battlerReference.Value, statType);
        }
    }
}
