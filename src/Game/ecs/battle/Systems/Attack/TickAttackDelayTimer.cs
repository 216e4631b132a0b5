using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Game.Ecs.Battle.Systems.Attack;

/// <summary>
/// Counts every attack's delay down by the frame delta. Only a delay that runs out is replaced, which wakes the
/// start trigger; one still running is counted down in place, since the trigger would pass it over anyway, so
/// the many attacks in flight cost no replace, pool swap or collector entry each tick.
/// </summary>
public sealed class TickAttackDelayTimer : BufferedExecuteSystem<AttackEntity>
{
    private readonly IGroup<AttackEntity> _group;
    [Inject] private IDeltaTimeProvider _deltaTimeProvider = null!;

    public TickAttackDelayTimer(Contexts contexts)
        : base(10)
    {
        _group = contexts.attack.GetGroup(AttackMatcher.Timer);
    }

    public override void Execute()
    {
        var deltaTime = _deltaTimeProvider.DeltaTime;
        foreach (var attack in _group.GetEntities(Buffer))
        {
            var timer = attack.timer;
            var left = timer.Value - deltaTime;
            if (left <= 0f) attack.ReplaceTimer(left);
            else timer.Value = left;
        }
    }
}
