/*
 * Sets Apply on attacks whose timer has reached zero, which wakes both StartAttackSystem and
 * MarkAttackDestroySystem.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.Attack;

/// <summary>An attack whose delay has run out lands.</summary>
public sealed class StartAttackTrigger : ReactiveSystem<AttackEntity>
{
    public StartAttackTrigger(Contexts contexts)
        : base(contexts.attack)
    {
    }

    protected override ICollector<AttackEntity> GetTrigger(IContext<AttackEntity> context) => context.CreateCollector(AttackMatcher.Timer);

    /// <summary>
    /// Zero counts as run out. A newly added timer still above zero is passed over until the
    /// countdown replaces it.
    /// </summary>
    protected override bool Filter(AttackEntity entity) => entity.hasTimer && entity.timer.Value <= 0f;

    protected override void Execute(List<AttackEntity> entities)
    {
        foreach (var attack in entities) attack.isApply = true;
    }
}
