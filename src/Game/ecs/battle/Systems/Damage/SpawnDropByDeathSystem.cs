/*
 * Hands each battler that becomes dead to the drop handler by id. The collector wakes on the Dead
 * flag, and the filter checks it again when the batch runs.
 */
using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ecs.Battle.Systems.Damage;

public sealed class SpawnDropByDeathSystem : ReactiveSystem<BattlerEntity>
{
    [Inject] private IDropSpawnHandler _dropSpawnHandler = null!;

    public SpawnDropByDeathSystem(Contexts contexts)
        : base(contexts.battler)
    {
    }

    protected override ICollector<BattlerEntity> GetTrigger(IContext<BattlerEntity> context) => context.CreateCollector(BattlerMatcher.Dead);

    /// <summary>
    /// A dead battler without a position is skipped, and gaining one later does not wake the system
    /// again.
    /// </summary>
    protected override bool Filter(BattlerEntity entity) => entity.isDead && entity.hasPosition;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities) _dropSpawnHandler.Process(battler.ID());
    }
}
