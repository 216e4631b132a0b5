namespace Engine.Ecs;

/// <summary>A set of entities per key. A key once asked for keeps its set, also while it is empty.</summary>
public sealed class EntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey>
    where TEntity : class, IEntity
    where TKey : notnull
{
    private readonly Dictionary<TKey, HashSet<TEntity>> _entities;
    // Beside each set, its walk order by slot, so a place in it is found without walking.
    private readonly Dictionary<TKey, EntitySet<TEntity>> _orders;

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey, IEqualityComparer<TKey>? comparer = null)
        : base(name, group, getKey)
    {
        _entities = new Dictionary<TKey, HashSet<TEntity>>(comparer);
        _orders = new Dictionary<TKey, EntitySet<TEntity>>(comparer);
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

    /// <summary>
    /// Where the entity comes when the key's set is walked: a smaller number comes earlier; -1 when the set
    /// does not hold it.
    /// </summary>
    public int PlaceOf(TKey key, TEntity entity) => _orders.TryGetValue(key, out var order) ? order.PositionOf(entity) : -1;

    protected override void AddEntity(TKey key, TEntity entity)
    {
        if (!GetEntities(key).Add(entity)) return;
        if (!_orders.TryGetValue(key, out var order))
        {
            order = new EntitySet<TEntity>();
            _orders.Add(key, order);
        }
        order.Add(entity);
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        if (GetEntities(key).Remove(entity)) _orders[key].Remove(entity);
    }

    protected override void Clear()
    {
        _entities.Clear();
        _orders.Clear();
    }
}
