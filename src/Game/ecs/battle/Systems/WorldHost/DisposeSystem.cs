using ECS.Extensions;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Game.Ecs.Battle.Systems.WorldHost;

/// <summary>
/// The end of every flagged entity of the thirteen disposable contexts: its handlers disposed, its components
/// removed with their events, the entity destroyed. Gathered from all contexts first, in their order, then the
/// collectors are cleared, then the ends run, so what an end flags waits for the next tick.
/// </summary>
/// <remarks>
/// Each context has its own collector and an entity belongs to one context, so nothing can be gathered twice and
/// no set of seen entities is kept. The entities are held as the base entity class and the flag is read by its
/// context's index, so every step is a direct call rather than an interface call that changes type entity by entity.
/// </remarks>
public sealed class DisposeSystem : IReactiveSystem
{
    private readonly ICollector[] _collectors;
    private readonly int[] _destroyIndices;
    private readonly List<Entity> _gathered = [];
    private readonly List<Entity> _buffer = [];

    public DisposeSystem(Contexts contexts)
    {
        (ICollector Collector, int Destroy)[] trigger =
        [
            (contexts.battler.CreateCollector(BattlerMatcher.Destroy), BattlerComponentsLookup.Destroy),
            (contexts.bullet.CreateCollector(BulletMatcher.Destroy), BulletComponentsLookup.Destroy),
            (contexts.baseStats.CreateCollector(BaseStatsMatcher.Destroy), BaseStatsComponentsLookup.Destroy),
            (contexts.stats.CreateCollector(StatsMatcher.Destroy), StatsComponentsLookup.Destroy),
            (contexts.affector.CreateCollector(AffectorMatcher.Destroy), AffectorComponentsLookup.Destroy),
            (contexts.statsRecalculate.CreateCollector(StatsRecalculateMatcher.Destroy), StatsRecalculateComponentsLookup.Destroy),
            (contexts.damageApplier.CreateCollector(DamageApplierMatcher.Destroy), DamageApplierComponentsLookup.Destroy),
            (contexts.timer.CreateCollector(TimerMatcher.Destroy), TimerComponentsLookup.Destroy),
            (contexts.attack.CreateCollector(AttackMatcher.Destroy), AttackComponentsLookup.Destroy),
            (contexts.arena.CreateCollector(ArenaMatcher.Destroy), ArenaComponentsLookup.Destroy),
            (contexts.pathChunk.CreateCollector(PathChunkMatcher.Destroy), PathChunkComponentsLookup.Destroy),
            (contexts.agent.CreateCollector(AgentMatcher.Destroy), AgentComponentsLookup.Destroy),
            (contexts.grid.CreateCollector(GridMatcher.Destroy), GridComponentsLookup.Destroy),
        ];
        _collectors = Array.ConvertAll(trigger, t => t.Collector);
        _destroyIndices = Array.ConvertAll(trigger, t => t.Destroy);
    }

    public void Activate()
    {
        foreach (var collector in _collectors) collector.Activate();
    }

    public void Deactivate()
    {
        foreach (var collector in _collectors) collector.Deactivate();
    }

    public void Clear()
    {
        foreach (var collector in _collectors) collector.ClearCollectedEntities();
    }

    public void Execute()
    {
        var any = false;
        for (var c = 0; c < _collectors.Length; c++)
        {
            var collector = _collectors[c];
            if (collector.Count == 0) continue;
            any = true;
            collector.CopyCollectedEntitiesTo(_gathered);
            // Still flagged: an entity whose flag was taken off again since is left alone.
            var destroy = _destroyIndices[c];
            foreach (var entity in _gathered)
            {
                if (!entity.HasComponent(destroy)) continue;
                entity.Retain(this);
                _buffer.Add(entity);
            }
            _gathered.Clear();
        }
        if (!any) return;
        Clear();
        if (_buffer.Count == 0) return;
        try
        {
            foreach (var entity in _buffer) End(entity);
        }
        finally
        {
            foreach (var entity in _buffer) entity.Release(this);
            _buffer.Clear();
        }
    }

    private static void End(Entity entity)
    {
        if (entity is IDisposableHandlersEntity { hasDisposableHandlers: true } withHandlers)
        {
            foreach (var handler in withHandlers.disposableHandlers.Value) handler.Dispose();
        }
        entity.RemoveAllComponents();
        entity.Destroy();
    }
}
