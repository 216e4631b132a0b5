namespace Engine.Ecs;

public sealed class Group<TEntity> : IGroup<TEntity> where TEntity : class, IEntity
{
    private readonly EntitySet<TEntity> _entities;

    // The matcher's sets as masks of the first 64 indices, when they all fit there.
    private readonly bool _byMask;
    private readonly ulong _allOf;
    private readonly ulong _anyOf;
    private readonly ulong _noneOf;

    private GroupChanged<TEntity>? _onEntityAdded;
    private GroupChanged<TEntity>? _onEntityRemoved;
    private GroupUpdated<TEntity>? _onEntityUpdated;
    // The context's count, per index, of its groups with listeners, and the indices this group counts on.
    private int[]? _listenedGroupsOn;
    private int[] _countedIndices = [];

    internal Group(IMatcher<TEntity> matcher, EntitySlots<TEntity> slots)
    {
        Matcher = matcher;
        _entities = new EntitySet<TEntity>(slots);
        if (matcher is Matcher<TEntity> { FitsMask: true } own)
        {
            _byMask = true;
            _allOf = own.AllOfMask;
            _anyOf = own.AnyOfMask;
            _noneOf = own.NoneOfMask;
        }
    }

    public event GroupChanged<TEntity>? OnEntityAdded
    {
        add => Subscribe(ref _onEntityAdded, value, true);
        remove => Subscribe(ref _onEntityAdded, value, false);
    }

    public event GroupChanged<TEntity>? OnEntityRemoved
    {
        add => Subscribe(ref _onEntityRemoved, value, true);
        remove => Subscribe(ref _onEntityRemoved, value, false);
    }

    public event GroupUpdated<TEntity>? OnEntityUpdated
    {
        add => Subscribe(ref _onEntityUpdated, value, true);
        remove => Subscribe(ref _onEntityUpdated, value, false);
    }

    public IMatcher<TEntity> Matcher { get; }

    private bool IsListened => _onEntityAdded is not null || _onEntityRemoved is not null || _onEntityUpdated is not null;

    public int Count => _entities.Count;

    public bool ContainsEntity(TEntity entity) => _entities.Contains(entity);

    public List<TEntity> GetEntities(List<TEntity> buffer)
    {
        buffer.Clear();
        foreach (var entity in _entities) buffer.Add(entity);
        return buffer;
    }

    public EntityEnumerator<TEntity> GetEnumerator() => _entities.GetEnumerator();

    /// <summary>From now on the group counts itself, per index of its matcher, among the groups with listeners.</summary>
    internal void CountListenersIn(int[] listenedGroupsOn, int[] indices)
    {
        _listenedGroupsOn = listenedGroupsOn;
        _countedIndices = indices;
        if (IsListened) AddToCount(1);
    }

    // A group that gains its first listener or loses its last changes the context's count of listened groups.
    private void Subscribe<T>(ref T? handlers, T? value, bool add) where T : Delegate
    {
        var wasListened = IsListened;
        handlers = (T?)(add ? Delegate.Combine(handlers, value) : Delegate.Remove(handlers, value));
        var listened = IsListened;
        if (listened != wasListened && _listenedGroupsOn is not null) AddToCount(listened ? 1 : -1);
    }

    private void AddToCount(int change)
    {
        foreach (var index in _countedIndices) _listenedGroupsOn![index] += change;
    }

    /// <summary>Takes the entity in or out without events: the group's first fill.</summary>
    internal void HandleEntitySilently(TEntity entity)
    {
        if (Matcher.Matches(entity)) _entities.Add(Entity.SlotOf(entity));
        else _entities.Remove(Entity.SlotOf(entity));
    }

    /// <param name="held">The entity's mask of held indices below 64.</param>
    internal void HandleEntity(TEntity entity, int slot, ulong held, int index, IComponent component)
    {
        if (_byMask ? MatchesMask(held) : Matcher.Matches(entity))
        {
            if (_entities.Add(slot)) _onEntityAdded?.Invoke(this, entity, index, component);
        }
        else if (_entities.Remove(slot))
        {
            _onEntityRemoved?.Invoke(this, entity, index, component);
        }
    }

    private bool MatchesMask(ulong held) =>
        (held & _allOf) == _allOf && (_anyOf == 0 || (held & _anyOf) != 0) && (held & _noneOf) == 0;

    internal void UpdateEntity(TEntity entity, int slot, int index, IComponent previousComponent, IComponent newComponent)
    {
        // Nobody listening: nothing to tell, membership is unchanged by a replace.
        if (!IsListened || !_entities.ContainsSlot(slot)) return;
        _onEntityRemoved?.Invoke(this, entity, index, previousComponent);
        _onEntityAdded?.Invoke(this, entity, index, newComponent);
        _onEntityUpdated?.Invoke(this, entity, index, previousComponent, newComponent);
    }
}
