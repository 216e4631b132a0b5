using System.Runtime.CompilerServices;

namespace Engine.Ecs;

/// <summary>
/// Creates, keeps and reuses the entities of one kind, with a component pool per index, the groups of its
/// matchers and its entity indices.
/// </summary>
public class Context<TEntity> : IContext<TEntity> where TEntity : Entity
{
    private readonly int _startCreationIndex;
    private readonly Func<IEntity, IEntityRefCount> _refCountFactory;
    private readonly Func<TEntity> _entityFactory;
    private readonly EntitySet<TEntity> _entities = new();
    // Destroyed entities by slot, last-in first-out: an int push needs no write barrier.
    private int[] _reusableSlots = new int[16];
    private int _reusableCount;
    private Held<TEntity>[] _entityBySlot = new Held<TEntity>[16];
    private readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = [];
    private readonly List<Group<TEntity>>[] _groupsForIndex;
    private readonly Dictionary<string, IEntityIndex> _entityIndices = [];
    private readonly EntityComponentChanged _onComponentAddedOrRemoved;
    private readonly EntityComponentReplaced _onComponentReplaced;
    private readonly EntityEvent _onEntityReleased;
    private readonly EntityEvent _onDestroyEntity;
    private readonly List<TEntity> _destroyBuffer = [];
    private int _creationIndex;
    private int _slotCount;
    private readonly Held<IComponent>[][] _columns;

    public Context(int totalComponents, int startCreationIndex, ContextInfo contextInfo, Func<IEntity, IEntityRefCount> refCountFactory, Func<TEntity> entityFactory)
    {
        if (contextInfo.ComponentNames.Length != totalComponents)
            throw new ArgumentException($"Context {contextInfo.Name} has {totalComponents} components but {contextInfo.ComponentNames.Length} names.");
        TotalComponents = totalComponents;
        ContextInfo = contextInfo;
        _startCreationIndex = startCreationIndex;
        _creationIndex = startCreationIndex;
        _refCountFactory = refCountFactory;
        _entityFactory = entityFactory;
        ComponentPools = new ComponentPool[totalComponents];
        _groupsForIndex = new List<Group<TEntity>>[totalComponents];
        _columns = new Held<IComponent>[totalComponents][];
        for (var i = 0; i < totalComponents; i++)
        {
            _columns[i] = new Held<IComponent>[16];
            ComponentPools[i] = new ComponentPool();
            _groupsForIndex[i] = [];
        }
        _onComponentAddedOrRemoved = OnComponentAddedOrRemoved;
        _onComponentReplaced = OnComponentReplaced;
        _onEntityReleased = OnEntityReleased;
        _onDestroyEntity = OnDestroyEntity;
    }

    public event ContextEntityChanged? OnEntityCreated;

    public ContextInfo ContextInfo { get; }

    public int TotalComponents { get; }

    public ComponentPool[] ComponentPools { get; }

    public int Count => _entities.Count;

    /// <summary>Destroyed entities waiting for reuse.</summary>
    public int ReusableEntitiesCount => _reusableCount;

    public TEntity CreateEntity()
    {
        TEntity entity;
        if (_reusableCount > 0)
        {
            entity = _entityBySlot[_reusableSlots[--_reusableCount]].Value!;
            entity.Reactivate(_creationIndex++);
        }
        else
        {
            entity = _entityFactory();
            var slot = _slotCount++;
            if (TotalComponents > 0 && slot == _columns[0].Length)
            {
                for (var i = 0; i < _columns.Length; i++) Array.Resize(ref _columns[i], slot * 2);
            }
            if (slot == _entityBySlot.Length) Array.Resize(ref _entityBySlot, slot * 2);
            _entityBySlot[slot].Value = entity;
            entity.Initialize(slot, _creationIndex++, TotalComponents, _columns, ComponentPools, ContextInfo, _refCountFactory(entity));
            // Subscribed once for the entity's whole life: a disabled entity raises nothing.
            entity.OnComponentAdded += _onComponentAddedOrRemoved;
            entity.OnComponentRemoved += _onComponentAddedOrRemoved;
            entity.OnComponentReplaced += _onComponentReplaced;
            entity.OnEntityReleased += _onEntityReleased;
            entity.OnDestroyEntity += _onDestroyEntity;
        }
        _entities.Add(entity, entity.Slot);
        entity.Retain(this);
        OnEntityCreated?.Invoke(this, entity);
        return entity;
    }

    public bool HasEntity(TEntity entity) => _entities.Contains(entity, entity.Slot);

    public IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var group)) return group;
        group = new Group<TEntity>(matcher);
        foreach (var entity in _entities) group.HandleEntitySilently(entity);
        _groups.Add(matcher, group);
        foreach (var index in matcher.Indices) _groupsForIndex[index].Add(group);
        return group;
    }

    public void AddEntityIndex(IEntityIndex entityIndex)
    {
        if (!_entityIndices.TryAdd(entityIndex.Name, entityIndex))
            throw new EntityIndexException($"Context {ContextInfo.Name} already has an entity index named \"{entityIndex.Name}\".");
    }

    public IEntityIndex GetEntityIndex(string name) =>
        _entityIndices.TryGetValue(name, out var index)
            ? index
            : throw new EntityIndexException($"Context {ContextInfo.Name} has no entity index named \"{name}\".");

    public void DestroyAllEntities()
    {
        _destroyBuffer.Clear();
        foreach (var entity in _entities) _destroyBuffer.Add(entity);
        foreach (var entity in _destroyBuffer) entity.Destroy();
        _destroyBuffer.Clear();
    }

    public void Reset()
    {
        DestroyAllEntities();
        _creationIndex = _startCreationIndex;
    }

    private void OnComponentAddedOrRemoved(IEntity entity, int index, IComponent component)
    {
        var groups = _groupsForIndex[index];
        // Only this context's own entities are subscribed, and they are all TEntity.
        var typed = Unsafe.As<TEntity>(entity);
        // By count: a handler may create a group for this index, which then already holds the entity.
        for (var i = 0; i < groups.Count; i++) groups[i].HandleEntity(typed, typed.Slot, typed.HeldMask, index, component);
    }

    private void OnComponentReplaced(IEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        var groups = _groupsForIndex[index];
        if (groups.Count == 0) return;
        var typed = Unsafe.As<TEntity>(entity);
        for (var i = 0; i < groups.Count; i++) groups[i].UpdateEntity(typed, typed.Slot, index, previousComponent, newComponent);
    }

    private void OnDestroyEntity(IEntity entity)
    {
        var typed = Unsafe.As<TEntity>(entity);
        typed.RemoveAllComponents();
        _entities.Remove(typed, typed.Slot);
        typed.Disable();
        typed.Release(this);
    }

    private void OnEntityReleased(IEntity entity)
    {
        var typed = Unsafe.As<TEntity>(entity);
        if (typed.IsEnabled) return;
        if (_reusableCount == _reusableSlots.Length) Array.Resize(ref _reusableSlots, _reusableCount * 2);
        _reusableSlots[_reusableCount++] = typed.Slot;
    }
}
