using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Damage;

/// <summary>A dead battler can no longer be chosen as a target.</summary>
public sealed class MarkDeadBattlerSystem : ReactiveSystem<BattlerEntity>
{
    public MarkDeadBattlerSystem(Contexts contexts)
        : base(contexts.battler)
    {
    }

    protected override ICollector<BattlerEntity> GetTrigger(IContext<BattlerEntity> context) => context.CreateCollector(BattlerMatcher.Dead);

    protected override bool Filter(BattlerEntity entity) => entity.isDead;

    protected override void Execute(List<BattlerEntity> entities)
    {
        foreach (var battler in entities) battler.isCanBeTarget = false;
    }
}
