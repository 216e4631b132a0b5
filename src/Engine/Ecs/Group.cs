namespace Engine.Ecs;

public sealed class Group<TEntity> : IGroup<TEntity> where TEntity : class, IEntity
{
    private readonly EntitySet<TEntity> _entities = new();

    public Group(IMatcher<TEntity> matcher) => Matcher = matcher;

    public event GroupChanged<TEntity>? OnEntityAdded;

    public event GroupChanged<TEntity>? OnEntityRemoved;

    public event GroupUpdated<TEntity>? OnEntityUpdated;

    public IMatcher<TEntity> Matcher { get; }

    public int Count => _entities.Count;

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in _entities) buffer.Add(entity);
        return buffer;
    }

    public EntityEnumerator<TEntity> GetEnumerator() => _entities.GetEnumerator();

    /// <summary>Takes the entity in or out without events: the group's first fill.</summary>
    internal void HandleEntitySilently(TEntity entity)
    {
        if (Matcher.Matches(entity)) _entities.Add(entity);
        else _entities.Remove(entity);
    }

    internal void HandleEntity(TEntity entity, int slot, int index, IComponent component)
    {
        if (Matcher.Matches(entity))
        {
            if (_entities.Add(entity, slot)) OnEntityAdded?.Invoke(this, entity, index, component);
        }
        else if (_entities.Remove(entity, slot))
        {
            OnEntityRemoved?.Invoke(this, entity, index, component);
        }
    }

    internal void UpdateEntity(TEntity entity, int slot, int index, IComponent previousComponent, IComponent newComponent)
    {
        // Nobody listening: nothing to tell, membership is unchanged by a replace.
        if ((OnEntityRemoved is null && OnEntityAdded is null && OnEntityUpdated is null) || !_entities.Contains(entity, slot)) return;
        OnEntityRemoved?.Invoke(this, entity, index, previousComponent);
        OnEntityAdded?.Invoke(this, entity, index, newComponent);
        OnEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
    }
}
