using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ecs.Battle.Systems.Attack;

/// <summary>Hands a landing hit over as a damage applier that applies at once.</summary>
public sealed class StartAttackSystem : ReactiveSystem<AttackEntity>
{
    private readonly Contexts _contexts;
    [Inject] private IDamageCreateService _damageCreateService = null!;

    public StartAttackSystem(Contexts contexts)
        : base(contexts.attack)
    {
        _contexts = contexts;
    }

    protected override ICollector<AttackEntity> GetTrigger(IContext<AttackEntity> context) => context.CreateCollector(AttackMatcher.Apply);

    protected override bool Filter(AttackEntity entity) => entity.isApply;

    protected override void Execute(List<AttackEntity> entities)
    {
        foreach (var attack in entities)
        {
            // A ready-made attack whose creator never added its hit has nothing to hand over; it is destroyed all the same.
            if (!attack.hasDamageModel) continue;
            var applierId = _damageCreateService.CreateDamageApplier(attack.damageModel.Value);
            _contexts.damageApplier.GetEntityWithId(applierId).isApply = true;
        }
    }
}
