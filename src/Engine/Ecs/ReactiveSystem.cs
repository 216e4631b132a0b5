namespace Engine.Ecs;

/// <summary>
/// Runs over what its collector gathered since the last run: entities that pass the filter, once each, in
/// the order collected; nothing runs when none passes.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IReactiveSystem where TEntity : class, IEntity
{
    private ICollector<TEntity>? _collector;
    private readonly List<TEntity> _buffer = [];

    protected ReactiveSystem(IContext<TEntity> context) => _collector = GetTrigger(context);

    protected ReactiveSystem(ICollector<TEntity> collector) => _collector = collector;

    /// <summary>For a subclass whose trigger reads its own fields: its constructor calls <see cref="BuildTrigger"/> once they are set.</summary>
    protected ReactiveSystem()
    {
    }

    private ICollector<TEntity> Collector =>
        _collector ?? throw new InvalidOperationException($"{GetType().Name} has no collector: its constructor must call BuildTrigger.");

    public virtual void Activate() => Collector.Activate();

    public virtual void Deactivate() => Collector.Deactivate();

    public virtual void Clear() => Collector.ClearCollectedEntities();

    public virtual void Execute()
    {
        var collector = Collector;
        if (collector.Count == 0) return;
        var collected = collector.CollectedEntities;
        for (var i = 0; i < collected.Count; i++)
        {
            var entity = collected[i];
            if (!Filter(entity)) continue;
            entity.Retain(this);
            _buffer.Add(entity);
        }
        collector.ClearCollectedEntities();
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

    protected void BuildTrigger(IContext<TEntity> context) => _collector = GetTrigger(context);

    protected abstract ICollector<TEntity> GetTrigger(IContext<TEntity> context);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);
}
