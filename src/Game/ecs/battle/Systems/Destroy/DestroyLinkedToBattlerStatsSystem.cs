/*
 * Passes the destroy flag from a battler to the entities holding its base stats and stats, found
 * by battler id. Only the flag is set here; DisposeSystem later collects and ends them.
 */
using Game.Ecs.Model;
using Korvane.ECS.Extensions;

namespace Game.Ecs.Battle.Systems.Destroy;

/// <summary>The battler's base stats and stats go with it; its affectors do not.</summary>
public sealed class DestroyLinkedToBattlerStatsSystem : BattlerDestroyedSystem
{
    private readonly Contexts _contexts;

    public DestroyLinkedToBattlerStatsSystem(Contexts contexts)
        : base(contexts)
    {
        _contexts = contexts;
    }

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities)
        {
            var battlerId = battler.ID();
            var baseStats = _contexts.baseStats.GetEntityWithBattlerReference(battlerId);
            // The two lookups are checked apart, so a battler with only one of these entities
            // still has that one flagged.
            if (baseStats is not null) baseStats.isDestroy = true;
            var stats = _contexts.stats.GetEntityWithBattlerReference(battlerId);
            if (stats is not null) stats.isDestroy = true;
        }
    }
}
