/*
 * Flags an attack for destruction once it has been set to apply, whether or not it carried a hit.
 * It must stay after StartAttackSystem in the feature, which reads the damage model first.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Attack;

public sealed class MarkAttackDestroySystem : ReactiveSystem<AttackEntity>
{
    public MarkAttackDestroySystem(Contexts contexts)
        : base(contexts.attack)
    {
    }

    protected override ICollector<AttackEntity> GetTrigger(IContext<AttackEntity> context) => context.CreateCollector(AttackMatcher.Apply);

    protected override bool Filter(AttackEntity entity) => entity.isApply;

    protected override void Execute(List<AttackEntity> entities)
    {
        foreach (var attack in entities) attack.isDestroy = true;
    }
}
