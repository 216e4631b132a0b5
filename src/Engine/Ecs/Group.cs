namespace Engine.Ecs;

public sealed class Group<TEntity> : IGroup<TEntity> where TEntity : class, IEntity
{
    private readonly EntitySet<TEntity> _entities = new();

    // The matcher's sets as masks of the first 64 indices, when they all fit there.
    private readonly bool _byMask;
    private readonly ulong _allOf;
    private readonly ulong _anyOf;
    private readonly ulong _noneOf;

    public Group(IMatcher<TEntity> matcher)
    {
        Matcher = matcher;
        if (matcher is Matcher<TEntity> { FitsMask: true } own)
        {
            _byMask = true;
            _allOf = own.AllOfMask;
            _anyOf = own.AnyOfMask;
            _noneOf = own.NoneOfMask;
        }
    }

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

    /// <param name="held">The entity's mask of held indices below 64.</param>
    internal void HandleEntity(TEntity entity, int slot, ulong held, int index, IComponent component)
    {
        if (_byMask ? MatchesMask(held) : Matcher.Matches(entity))
        {
            if (_entities.Add(entity, slot)) OnEntityAdded?.Invoke(this, entity, index, component);
        }
        else if (_entities.Remove(entity, slot))
        {
            OnEntityRemoved?.Invoke(this, entity, index, component);
        }
    }

    private bool MatchesMask(ulong held) =>
        (held & _allOf) == _allOf && (_anyOf == 0 || (held & _anyOf) != 0) && (held & _noneOf) == 0;

    internal void UpdateEntity(TEntity entity, int slot, int index, IComponent previousComponent, IComponent newComponent)
    {
        // Nobody listening: nothing to tell, membership is unchanged by a replace.
        if ((OnEntityRemoved is null && OnEntityAdded is null && OnEntityUpdated is null) || !_entities.Contains(entity, slot)) return;
        OnEntityRemoved?.Invoke(this, entity, index, previousComponent);
        OnEntityAdded?.Invoke(this, entity, index, newComponent);
        OnEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
    }
}
