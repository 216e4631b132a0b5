using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Di;
using Engine.Ecs;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Game.Ecs.Battle.Systems.Attack;

/// <summary>Counts every attack's delay down by the frame delta; the replace wakes the start trigger.</summary>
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
        foreach (var attack in _group.GetEntities(Buffer)) attack.ReplaceTimer(attack.timer.Value - deltaTime);
    }
}
