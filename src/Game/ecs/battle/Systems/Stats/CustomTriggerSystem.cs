using Engine.Ecs;

namespace Game.Ecs.Battle.Systems.Stats;

/// <summary>A reactive system woken when the one component of its index is added or replaced.</summary>
public abstract class CustomTriggerSystem<TEntity> : IReactiveSystem where TEntity : class, IEntity
{
    protected readonly int _componentIndex;
    private readonly ICollector<TEntity> _collector;
    private readonly List<TEntity> _buffer;
    private readonly IMatcher<TEntity> _matcher;
    private string? _toStringCache;

    protected CustomTriggerSystem(IContext<TEntity> context, int componentIndex)
    {
        _componentIndex = componentIndex;
        _matcher = Matcher<TEntity>.AllOf(componentIndex);
        _collector = GetTrigger(context);
        _buffer = [];
    }

    public override string ToString() => _toStringCache ??= $"{GetType().Name}({_componentIndex})";

    public virtual void Activate() => _collector.Activate();

    public virtual void Deactivate() => _collector.Deactivate();

    public virtual void Clear() => _collector.ClearCollectedEntities();

    public virtual void Execute()
    {
        if (_collector.Count == 0) return;
        var collected = _collector.CollectedEntities;
        for (var i = 0; i < collected.Count; i++)
        {
            var entity = collected[i];
            if (!Filter(entity)) continue;
            entity.Retain(this);
            _buffer.Add(entity);
        }
        _collector.ClearCollectedEntities();
        if (_buffer.Count == 0) return;
        try
        {
            Execute(_buffer);
        }
        finally
        {
            foreach (var entity in _buffer) entity.Release(this);
            _buffer.Clear();
        }
    }

    protected abstract void Execute(List<TEntity> entities);

    protected virtual ICollector<TEntity> GetTrigger(IContext<TEntity> context) => context.CreateCollector(_matcher);

    protected virtual bool Filter(TEntity entity) => entity.HasComponent(_componentIndex);
}
