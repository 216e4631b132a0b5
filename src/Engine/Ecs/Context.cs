/*
 * Hands out entities from slots that are made once and then reused; a slot number indexes the
 * component columns, the entity table and the per-entity records, so these grow together. Entities
 * report their changes through the nested store, which passes them to the groups registered for
 * the changed component index. Destroying an entity strips its components, takes it out of the
 * live set and drops the context's hold, but its slot is queued for reuse only once the last owner
 * lets go.
 */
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
    private readonly EntitySlots<TEntity> _slots = new();
    private readonly EntitySet<TEntity> _entities;
    // Destroyed entities by slot, last-in first-out: an int push needs no write barrier.
    private int[] _reusableSlots = new int[16];
    /// <summary>
    /// Only entries of _reusableSlots below this count are valid.
    /// </summary>
    private int _reusableCount;
    private readonly Dictionary<IMatcher<TEntity>, Group<TEntity>> _groups = [];
    // Per index, its groups in the order made; an array replaced whole when a group joins, so telling them is
    // one load and no list in between.
    private readonly Group<TEntity>[][] _groupsForIndex;
    private readonly Dictionary<string, IEntityIndex> _entityIndices = [];
    private KeyValuePair<string, IEntityIndex>[] _indicesByName = [];
    private readonly List<TEntity> _destroyBuffer = [];
    private int _creationIndex;
    /// <summary>
    /// Number of slots made so far, which is also the next new slot; reuse leaves it alone.
    /// </summary>
    private int _slotCount;
    private readonly Store _store;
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
        _entities = new EntitySet<TEntity>(_slots);
        ComponentPools = new ComponentPool[totalComponents];
        _groupsForIndex = new Group<TEntity>[totalComponents][];
        _store = new Store(this, totalComponents, contextInfo, ComponentPools);
        // Same outer array as the store's, so a column resized through this field is also the one
        // entities reach.
        _columns = _store.Columns;
        for (var i = 0; i < totalComponents; i++)
        {
            _columns[i] = new Held<IComponent>[16];
            ComponentPools[i] = new ComponentPool();
            _groupsForIndex[i] = [];
        }
    }

    public event ContextEntityChanged? OnEntityCreated;

    public ContextInfo ContextInfo { get; }

    public int TotalComponents { get; }

    public ComponentPool[] ComponentPools { get; }

    public int Count => _entities.Count;

    /// <summary>Destroyed entities waiting for reuse.</summary>
    public int ReusableEntitiesCount => _reusableCount;

    // Inlined into callers: creating in steady state reuses an entity, and that path is short.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public TEntity CreateEntity()
    {
        TEntity entity;
        if (_reusableCount > 0)
        {
            // A reused entity keeps its slot and reference count object and gets only a new
            // creation index.
            entity = _slots.BySlot[_reusableSlots[--_reusableCount]].Value!;
            entity.Reactivate(_creationIndex++);
        }
        else
        {
            entity = CreateInNewSlot();
        }
        // The entity is live and held by the context before the event runs, so a handler already
        // finds it complete and may destroy it.
        _entities.Add(entity.Slot);
        entity.RetainByContext();
        OnEntityCreated?.Invoke(this, entity);
        return entity;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private TEntity CreateInNewSlot()
    {
        var entity = _entityFactory();
        var slot = _slotCount++;
        // Columns all have the same length, so the first one speaks for all: slot 16 finds 16
        // places and doubles them to 32. With no components there is no first column to ask.
        if (TotalComponents > 0 && slot == _columns[0].Length)
        {
            for (var i = 0; i < _columns.Length; i++) Array.Resize(ref _columns[i], slot * 2);
        }
        if (slot == _slots.BySlot.Length) Array.Resize(ref _slots.BySlot, slot * 2);
        if (slot == _store.Records.Length) Array.Resize(ref _store.Records, slot * 2);
        // The words for indices past 63 lie in one flat array. With two words per entity, an empty
        // array grows to 32 for slot 0; slot 16 then needs 34 and makes it 64.
        if (_store.WordsBeyond > 0 && (slot + 1) * _store.WordsBeyond > _store.HeldBeyond.Length)
            Array.Resize(ref _store.HeldBeyond, Math.Max(16, slot * 2) * _store.WordsBeyond);
        _slots.BySlot[slot].Value = entity;
        // The arrays must have grown by now, since this writes to the slot's record. The reference
        // count factory runs before the entity has its slot or store.
        entity.Initialize(slot, _creationIndex++, _store, _refCountFactory(entity));
        return entity;
    }

    /// <summary>
    /// Slots are numbered per context, so an entity from elsewhere may carry the same number; the
    /// entity is passed along with it.
    /// </summary>
    public bool HasEntity(TEntity entity) => _entities.Contains(entity, entity.Slot);

    public IGroup<TEntity> GetGroup(IMatcher<TEntity> matcher)
    {
        if (_groups.TryGetValue(matcher, out var group)) return group;
        group = new Group<TEntity>(matcher, _slots);
        // Filled from the live entities before it is linked to any index; from then on, component
        // changes keep it current.
        foreach (var entity in _entities) group.HandleEntitySilently(entity);
        _groups.Add(matcher, group);
        var indices = matcher.Indices;
        foreach (var index in indices)
        {
            // A matcher on indices 2 and 5 puts the group in both arrays and raises both counts.
            // Entities skip the store call while a count is zero, so array and count must change
            // together.
            ref var groups = ref _groupsForIndex[index];
            Array.Resize(ref groups, groups.Length + 1);
            groups[^1] = group;
            _store.GroupsOn[index]++;
        }
        // Entities read these counters before reporting a replacement, and report none to groups
        // while the counter for that index is zero.
        group.CountListenersIn(_store.ListenedGroupsOn, indices);
        return group;
    }

    public void AddEntityIndex(IEntityIndex entityIndex)
    {
        var name = entityIndex.Name;
        // A duplicate name throws before the array is touched, so dictionary and array keep the
        // same indices.
        if (!_entityIndices.TryAdd(name, entityIndex))
            throw new EntityIndexException($"Context {ContextInfo.Name} already has an entity index named \"{name}\".");
        Array.Resize(ref _indicesByName, _indicesByName.Length + 1);
        _indicesByName[^1] = new(name, entityIndex);
    }

    public IEntityIndex GetEntityIndex(string name)
    {
        // Lookups pass the very string the index was registered with: found by reference, without hashing.
        foreach (var pair in _indicesByName)
        {
            if (ReferenceEquals(pair.Key, name)) return pair.Value;
        }
        // An equal name held in a different string instance is found here.
        return _entityIndices.TryGetValue(name, out var index)
            ? index
            : throw new EntityIndexException($"Context {ContextInfo.Name} has no entity index named \"{name}\".");
    }

    public void DestroyAllEntities()
    {
        _destroyBuffer.Clear();
        // Destroying removes from the live set, so the entities are copied out first instead of
        // being destroyed during the walk.
        foreach (var entity in _entities) _destroyBuffer.Add(entity);
        foreach (var entity in _destroyBuffer) entity.Destroy();
        _destroyBuffer.Clear();
    }

    public void Reset()
    {
        DestroyAllEntities();
        // Numbering restarts, while groups, entity indices, pools and slots stay.
        _creationIndex = _startCreationIndex;
    }

    /// <summary>
    /// Serves both additions and removals: the entity has updated its held mask before calling, and
    /// each group is given the mask as it stands at its turn.
    /// </summary>
    private void OnComponentAddedOrRemoved(Entity entity, int index, IComponent component)
    {
        // Only this context's own entities share its store, and they are all TEntity.
        var typed = Unsafe.As<TEntity>(entity);
        // The array is read again after each group: a handler may create a group for this index, which then
        // already holds the entity.
        for (var i = 0; i < _groupsForIndex[index].Length; i++)
            _groupsForIndex[index][i].HandleEntity(typed, typed.Slot, typed.HeldMask, index, component);
    }

    private void OnComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent)
    {
        var typed = Unsafe.As<TEntity>(entity);
        for (var i = 0; i < _groupsForIndex[index].Length; i++)
            _groupsForIndex[index][i].UpdateEntity(typed, typed.Slot, index, previousComponent, newComponent);
    }

    /// <summary>
    /// The order matters: removing components throws on a disabled entity, so that comes first, and
    /// the release must find the entity disabled or its slot would not be queued.
    /// </summary>
    private void OnDestroyEntity(Entity entity)
    {
        var typed = Unsafe.As<TEntity>(entity);
        typed.RemoveAllComponents();
        _entities.Remove(typed.Slot);
        typed.Disable();
        typed.Release(this);
    }

    /// <summary>
    /// Called when no owner is left. If a collector still holds a destroyed entity, the context's
    /// release leaves a count of 1, and the slot is queued only when the collector drains. An
    /// entity still enabled is not queued.
    /// </summary>
    private void OnEntityReleased(Entity entity)
    {
        var typed = Unsafe.As<TEntity>(entity);
        if (typed.IsEnabled) return;
        if (_reusableCount == _reusableSlots.Length) Array.Resize(ref _reusableSlots, _reusableCount * 2);
        _reusableSlots[_reusableCount++] = typed.Slot;
    }

    /// <summary>
    /// Lets entities, which know only the store type, reach this context's private handlers.
    /// </summary>
    private sealed class Store(Context<TEntity> context, int totalComponents, ContextInfo contextInfo, ComponentPool[] pools)
        : EntityStore(context, totalComponents, contextInfo, pools)
    {
        public override void ComponentAddedOrRemoved(Entity entity, int index, IComponent component) =>
            context.OnComponentAddedOrRemoved(entity, index, component);

        public override void ComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent) =>
            context.OnComponentReplaced(entity, index, previousComponent, newComponent);

        public override void EntityDestroyed(Entity entity) => context.OnDestroyEntity(entity);

        public override void EntityReleased(Entity entity) => context.OnEntityReleased(entity);
    }
}
