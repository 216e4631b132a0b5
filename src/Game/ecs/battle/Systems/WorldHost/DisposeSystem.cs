using ECS.Extensions;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.WorldHost;

/// <summary>
/// The end of every flagged entity of the thirteen disposable contexts: its handlers disposed, its components
/// removed with their events, the entity destroyed.
/// </summary>
public sealed class DisposeSystem : MultiReactiveSystem<IDestroyableEntityIdentifier, Contexts>
{
    public DisposeSystem(Contexts contexts)
        : base(contexts)
    {
    }

    protected override ICollector[] GetTrigger(Contexts contexts) =>
    [
        contexts.battler.CreateCollector(BattlerMatcher.Destroy),
        contexts.bullet.CreateCollector(BulletMatcher.Destroy),
        contexts.baseStats.CreateCollector(BaseStatsMatcher.Destroy),
        contexts.stats.CreateCollector(StatsMatcher.Destroy),
        contexts.affector.CreateCollector(AffectorMatcher.Destroy),
        contexts.statsRecalculate.CreateCollector(StatsRecalculateMatcher.Destroy),
        contexts.damageApplier.CreateCollector(DamageApplierMatcher.Destroy),
        contexts.timer.CreateCollector(TimerMatcher.Destroy),
        contexts.attack.CreateCollector(AttackMatcher.Destroy),
        contexts.arena.CreateCollector(ArenaMatcher.Destroy),
        contexts.pathChunk.CreateCollector(PathChunkMatcher.Destroy),
        contexts.agent.CreateCollector(AgentMatcher.Destroy),
        contexts.grid.CreateCollector(GridMatcher.Destroy),
    ];

    protected override bool Filter(IDestroyableEntityIdentifier entity) => entity.isDestroy;

    protected override void Execute(List<IDestroyableEntityIdentifier> entities)
    {
        foreach (var entity in entities)
        {
            if (entity is IDisposableHandlersEntity { hasDisposableHandlers: true } withHandlers)
            {
                foreach (var handler in withHandlers.disposableHandlers.Value) handler.Dispose();
            }
            entity.RemoveAllComponents();
            entity.Destroy();
        }
    }
}
