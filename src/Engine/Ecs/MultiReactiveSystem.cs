/*
 * Turns what several collectors hold into one batch for the abstract Execute. The public Execute
 * gathers, drops repeats and refused entities, empties the collectors, then hands over the rest.
 * Its working collections are reused from run to run.
 */
namespace Engine.Ecs;

/// <summary>
/// A reactive system over collectors of several contexts, whose entity classes need share only
/// <typeparamref name="TEntity"/>; each entity is handed on once however many collectors hold it.
/// </summary>
public abstract class MultiReactiveSystem<TEntity, TContexts> : IReactiveSystem
    where TEntity : class, IEntity
    where TContexts : class
{
    private readonly ICollector[] _collectors;
    private readonly List<TEntity> _gathered = [];
    private readonly HashSet<TEntity> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<TEntity> _buffer = [];

    /// <summary>
    /// GetTrigger runs before the derived constructor's body, so it cannot rely on fields set
    /// there.
    /// </summary>
    protected MultiReactiveSystem(TContexts contexts) => _collectors = GetTrigger(contexts);

    protected MultiReactiveSystem(ICollector[] collectors) => _collectors = collectors;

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
        foreach (var collector in _collectors)
        {
            if (collector.Count != 0) collector.CopyCollectedEntitiesTo(_gathered);
        }
        if (_gathered.Count == 0) return;
        foreach (var entity in _gathered)
        {
            // Marking an entity as seen first means Filter judges it once, even when refused.
            if (!_seen.Add(entity) || !Filter(entity)) continue;
            // Retained so that an entity destroyed during the work is not reused while still in
            // the buffer.
            entity.Retain(this);
            _buffer.Add(entity);
        }
        _gathered.Clear();
        _seen.Clear();
        // Emptied before the work, so that what Execute changes is kept for the next run.
        Clear();
        if (_buffer.Count == 0) return;
        try
        {
            Execute(_buffer);
        }
        finally
        {
            // Runs also when Execute throws. The list is then cleared, so implementations must not
            // keep it.
            foreach (var entity in _buffer) entity.Release(this);
            _buffer.Clear();
        }
    }

    protected abstract ICollector[] GetTrigger(TContexts contexts);

    protected abstract bool Filter(TEntity entity);

    protected abstract void Execute(List<TEntity> entities);
}
