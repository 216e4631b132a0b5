using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Damage;

/// <summary>Keeps its place after the death check; the death is already announced there.</summary>
public sealed class SendDeathEvenSystem : ReactiveSystem<BattlerEntity>
{
    public SendDeathEvenSystem(Contexts contexts)
        : base(contexts.battler)
    {
    }

    protected override ICollector<BattlerEntity> GetTrigger(IContext<BattlerEntity> context) => context.CreateCollector(BattlerMatcher.Dead);

    protected override bool Filter(BattlerEntity entity) => entity.IsEnabled && entity.isDead;

    protected override void Execute(List<BattlerEntity> entities)
    {
    }
}
