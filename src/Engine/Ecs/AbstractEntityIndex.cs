namespace Engine.Ecs;

/// <summary>
/// Follows a group and keys its entities by a value read from the component instance on the event: the new
/// one on addition, the old one on removal and replacement, so a replaced key moves the entity.
/// </summary>
public abstract class AbstractEntityIndex<TEntity, TKey> : IEntityIndex
    where TEntity : class, IEntity
    where TKey : notnull
{
    private readonly IGroup<TEntity> _group;
    private readonly Func<TEntity, IComponent?, TKey> _getKey;
    private readonly GroupChanged<TEntity> _onEntityAdded;
    private readonly GroupChanged<TEntity> _onEntityRemoved;

    /// <param name="getKey">Reads the key from the component, or from the entity when the component is null.</param>
    protected AbstractEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey)
    {
        Name = name;
        _group = group;
        _getKey = getKey;
        _onEntityAdded = (_, entity, _, component) => AddEntity(_getKey(entity, component), entity);
        _onEntityRemoved = (_, entity, _, component) => RemoveEntity(_getKey(entity, component), entity);
    }

    public string Name { get; }

    public void Activate()
    {
        _group.OnEntityAdded += _onEntityAdded;
        _group.OnEntityRemoved += _onEntityRemoved;
        foreach (var entity in _group) AddEntity(_getKey(entity, null), entity);
    }

    public void Deactivate()
    {
        _group.OnEntityAdded -= _onEntityAdded;
        _group.OnEntityRemoved -= _onEntityRemoved;
        Clear();
    }

    protected abstract void AddEntity(TKey key, TEntity entity);

    protected abstract void RemoveEntity(TKey key, TEntity entity);

    protected abstract void Clear();
}
