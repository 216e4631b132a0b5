namespace Engine.Ecs;

/// <summary>
/// Collects the entities that its groups raise events for, and keeps (and retains) them until drained,
/// also when they leave the group again.
/// </summary>
public sealed class Collector<TEntity> : ICollector<TEntity> where TEntity : class, IEntity
{
    private readonly IGroup<TEntity>[] _groups;
    private readonly GroupEvent[] _groupEvents;
    private readonly HashSet<TEntity> _collected = new(ReferenceEqualityComparer.Instance);
    private readonly List<TEntity> _ordered = [];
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
        foreach (var entity in _ordered) entity.Release(this);
        _ordered.Clear();
        _collected.Clear();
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
        if (!_collected.Add(entity)) return;
        entity.Retain(this);
        _ordered.Add(entity);
    }
}
