namespace Engine.Ecs;

/// <summary>A set of entities per key. A key once asked for keeps its set, also while it is empty.</summary>
public sealed class EntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey>
    where TEntity : class, IEntity
    where TKey : notnull
{
    private readonly Dictionary<TKey, HashSet<TEntity>> _entities;

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey, IEqualityComparer<TKey>? comparer = null)
        : base(name, group, getKey)
    {
        _entities = new Dictionary<TKey, HashSet<TEntity>>(comparer);
        Activate();
    }

    /// <summary>The index's own live set for the key.</summary>
    public HashSet<TEntity> GetEntities(TKey key)
    {
        if (!_entities.TryGetValue(key, out var entities))
        {
            entities = new HashSet<TEntity>(ReferenceEqualityComparer.Instance);
            _entities.Add(key, entities);
        }
        return entities;
    }

    protected override void AddEntity(TKey key, TEntity entity) => GetEntities(key).Add(entity);

    protected override void RemoveEntity(TKey key, TEntity entity) => GetEntities(key).Remove(entity);

    protected override void Clear() => _entities.Clear();
}
