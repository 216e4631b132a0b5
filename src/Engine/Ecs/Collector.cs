namespace Engine.Ecs;

/// <summary>
/// Collects the entities that its groups raise events for, and keeps (and retains) them until drained,
/// also when they leave the group again.
/// </summary>
public sealed class Collector<TEntity> : ICollector<TEntity> where TEntity : class, IEntity
{
    private readonly IGroup<TEntity>[] _groups;
    private readonly GroupEvent[] _groupEvents;
    private readonly List<TEntity> _ordered = [];
    // Place in _ordered + 1 by slot, for the first collected entity of each slot; groups of two contexts
    // may share slots, and a later entity of a taken slot goes to the overflow set.
    private int[] _placeBySlot = new int[4];
    private HashSet<TEntity>? _overflow;
    private readonly GroupChanged<TEntity> _addEntity;

    public Collector(IGroup<TEntity> group, GroupEvent groupEvent)
        : this([group], [groupEvent])
    {
    }

    public Collector(IGroup<TEntity>[] groups, GroupEvent[] groupEvents)
    {
        if (groups.Length != groupEvents.Length)
            throw new ArgumentException($"A collector needs one event per group: {groups.Length} groups, {groupEvents.Length} events.");
        _groups = groups;
        _groupEvents = groupEvents;
        _addEntity = AddEntity;
        Activate();
    }

    public int Count => _ordered.Count;

    public IReadOnlyList<TEntity> CollectedEntities => _ordered;

    public void Activate()
    {
        for (var i = 0; i < _groups.Length; i++)
        {
            Unsubscribe(_groups[i]);
            if (_groupEvents[i] != GroupEvent.Removed) _groups[i].OnEntityAdded += _addEntity;
            if (_groupEvents[i] != GroupEvent.Added) _groups[i].OnEntityRemoved += _addEntity;
        }
    }

    public void Deactivate()
    {
        foreach (var group in _groups) Unsubscribe(group);
        ClearCollectedEntities();
    }

    public void ClearCollectedEntities()
    {
        // Only what was gathered is cleared, so an empty drain costs nothing.
        foreach (var entity in _ordered)
        {
            _placeBySlot[Entity.SlotOf(entity)] = 0;
            entity.Release(this);
        }
        _ordered.Clear();
        if (_overflow is { Count: > 0 }) _overflow.Clear();
    }

    public void CopyCollectedEntitiesTo<TCast>(List<TCast> target) where TCast : class
    {
        foreach (var entity in _ordered) target.Add((TCast)(object)entity);
    }

    private void Unsubscribe(IGroup<TEntity> group)
    {
        group.OnEntityAdded -= _addEntity;
        group.OnEntityRemoved -= _addEntity;
    }

    private void AddEntity(IGroup<TEntity> group, TEntity entity, int index, IComponent component)
    {
        var slot = Entity.SlotOf(entity);
        if (slot >= _placeBySlot.Length) Array.Resize(ref _placeBySlot, Math.Max(slot + 1, _placeBySlot.Length * 2));
        var place = _placeBySlot[slot];
        if (place == 0)
        {
            _placeBySlot[slot] = _ordered.Count + 1;
        }
        else if (ReferenceEquals(_ordered[place - 1], entity) || !(_overflow ??= new HashSet<TEntity>(ReferenceEqualityComparer.Instance)).Add(entity))
        {
            return;
        }
        entity.Retain(this);
        _ordered.Add(entity);
    }
}
