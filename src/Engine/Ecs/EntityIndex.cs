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
    public HashSet<TEntity> GetEntities(TKey key) => SetOf(key);

    /// <summary>
    /// Where the entity comes when the key's set is walked: a smaller number comes earlier; -1 when the set
    /// does not hold it. Walks the set, so it is for the rare caller; keeping the order beside every set would
    /// make each index update pay for it.
    /// </summary>
    public int PlaceOf(TKey key, TEntity entity)
    {
        if (!_entities.TryGetValue(key, out var set) || !set.Contains(entity)) return -1;
        var place = 0;
        foreach (var held in set)
        {
            if (ReferenceEquals(held, entity)) return place;
            place++;
        }
        return -1;
    }

    protected override void AddEntity(TKey key, TEntity entity) => SetOf(key).Add(entity);

    protected override void RemoveEntity(TKey key, TEntity entity) => SetOf(key).Remove(entity);

    protected override void Clear() => _entities.Clear();

    private HashSet<TEntity> SetOf(TKey key)
    {
        if (!_entities.TryGetValue(key, out var set))
        {
            set = new HashSet<TEntity>(ReferenceEqualityComparer.Instance);
            _entities.Add(key, set);
        }
        return set;
    }
}
