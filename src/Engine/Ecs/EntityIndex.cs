namespace Engine.Ecs;

/// <summary>A set of entities per key. A key once asked for keeps its set, also while it is empty.</summary>
public sealed class EntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey>
    where TEntity : class, IEntity
    where TKey : notnull
{
    private readonly Dictionary<TKey, KeySet> _entities;

    public EntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey, IEqualityComparer<TKey>? comparer = null)
        : base(name, group, getKey)
    {
        _entities = new Dictionary<TKey, KeySet>(comparer);
        Activate();
    }

    /// <summary>The index's own live set for the key.</summary>
    public HashSet<TEntity> GetEntities(TKey key) => SetOf(key).Entities;

    /// <summary>
    /// Where the entity comes when the key's set is walked: a smaller number comes earlier; -1 when the set
    /// does not hold it.
    /// </summary>
    public int PlaceOf(TKey key, TEntity entity) => _entities.TryGetValue(key, out var set) ? set.Order.PositionOf(entity) : -1;

    protected override void AddEntity(TKey key, TEntity entity)
    {
        var set = SetOf(key);
        if (set.Order.Add(entity)) set.Entities.Add(entity);
    }

    protected override void RemoveEntity(TKey key, TEntity entity)
    {
        var set = SetOf(key);
        if (set.Order.Remove(entity)) set.Entities.Remove(entity);
    }

    protected override void Clear() => _entities.Clear();

    private KeySet SetOf(TKey key)
    {
        if (!_entities.TryGetValue(key, out var set))
        {
            set = new KeySet();
            _entities.Add(key, set);
        }
        return set;
    }

    /// <summary>A key's live set and, beside it, the same entities in its walk order by slot.</summary>
    private sealed class KeySet
    {
        public HashSet<TEntity> Entities { get; } = new(ReferenceEqualityComparer.Instance);

        public EntitySet<TEntity> Order { get; } = new();
    }
}
