namespace Engine.Ecs;

/// <summary>
/// Runs over what its collector gathered since the last run: entities that pass the filter, once each, in
/// the order collected; nothing runs when none passes.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem where TEntity : class, IEntity
{
    private readonly ICollector<TEntity> _collector;
    private readonly List<TEntity> _buffer = [];

    protected ReactiveSystem(IContext<TEntity> context) => _collector = GetTrigger(context);

    protected ReactiveSystem(ICollector<TEntity> collector) => _collector = collector;

    public void Activate() => _collector.Activate();

    public void Deactivate() => _collector.Deactivate();

    public void Clear() => _collector.ClearCollectedEntities();

    public void Execute()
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

    protected abstract ICollector<TEntity> GetTrigger(IContext<TEntity> context);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);
}
