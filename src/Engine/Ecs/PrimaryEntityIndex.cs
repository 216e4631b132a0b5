/*
 * Maps each key to its one entity in a dictionary, whose contents change only through the three
 * overrides. The comparer, if given, decides which keys count as the same.
 */
namespace Engine.Ecs;

/// <summary>At most one entity per key; a second entity with a taken key is refused.</summary>
public sealed class PrimaryEntityIndex<TEntity, TKey> : AbstractEntityIndex<TEntity, TKey>
    where TEntity : class, IEntity
    where TKey : notnull
{
    private readonly Dictionary<TKey, TEntity> _entities;

    public PrimaryEntityIndex(string name, IGroup<TEntity> group, Func<TEntity, IComponent?, TKey> getKey, IEqualityComparer<TKey>? comparer = null)
        : base(name, group, getKey)
    {
        // Must exist before Activate, since the overrides work on it.
        _entities = new Dictionary<TKey, TEntity>(comparer);
        Activate();
    }

    /// <summary>
    /// Gives null when no entity has the key.
    /// </summary>
    public TEntity? GetEntity(TKey key) => _entities.GetValueOrDefault(key);

    protected override void AddEntity(TKey key, TEntity entity)
    {
        // TryAdd leaves the first holder in place, so the error can name both entities.
        if (!_entities.TryAdd(key, entity))
            throw new EntityIndexException($"Entity index \"{Name}\" already holds {_entities[key]} under the key {key}; {entity} cannot take it too.");
    }

    protected override void RemoveEntity(TKey key, TEntity entity) => _entities.Remove(key);

    protected override void Clear() => _entities.Clear();
}
