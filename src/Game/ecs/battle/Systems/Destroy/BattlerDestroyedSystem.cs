using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Destroy;

/// <summary>A step of the destroy chain: runs for the battlers flagged since the last tick that pass its filter.</summary>
public abstract class BattlerDestroyedSystem : ReactiveSystem<BattlerEntity>
{
    protected BattlerDestroyedSystem(Contexts contexts)
        : base(contexts.battler)
    {
    }

    protected sealed override ICollector<BattlerEntity> GetTrigger(IContext<BattlerEntity> context) => context.CreateCollector(BattlerMatcher.Destroy);

    protected override bool Filter(BattlerEntity entity) => entity.isDestroy;
}
