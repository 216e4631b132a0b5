using System.Runtime.CompilerServices;

namespace Engine.Ecs;

/// <summary>
/// Components by index. A replaced or removed component goes back to its context's pool only after the
/// events have run, so handlers still read the old values. The components live in the context's columns,
/// one per index, at the entity's slot, so neighbouring entities' components share cache lines. The context
/// hears every change first, then the entity's own listeners.
/// </summary>
public class Entity : IEntity
{
    private EntityStore _store = null!;
    private int _slot;
    // With an owner-recording count the context's hold is a flag and one more owner (often a collector) sits in
    // the slot's record; only further owners go to the count's list. The flags tell whether the record holds
    // owners or listeners, so that creating, destroying and changing components leave it alone.
    private bool _ownersRecorded;
    private bool _heldByContext;
    private bool _hasOtherOwners;
    private bool _hasListeners;
    // Which indices are held, so destroying walks only the held columns: the first 64 here, the rest in the
    // store's words beyond, kept there so that the entity itself stays small.
    private ulong _held;

    public event EntityComponentChanged? OnComponentAdded
    {
        add => Listeners.ComponentAdded += value;
        remove { if (_hasListeners) Record.Listeners!.ComponentAdded -= value; }
    }

    public event EntityComponentChanged? OnComponentRemoved
    {
        add => Listeners.ComponentRemoved += value;
        remove { if (_hasListeners) Record.Listeners!.ComponentRemoved -= value; }
    }

    public event EntityComponentReplaced? OnComponentReplaced
    {
        add => Listeners.ComponentReplaced += value;
        remove { if (_hasListeners) Record.Listeners!.ComponentReplaced -= value; }
    }

    public event EntityEvent? OnEntityReleased
    {
        add => Listeners.EntityReleased += value;
        remove { if (_hasListeners) Record.Listeners!.EntityReleased -= value; }
    }

    public event EntityEvent? OnDestroyEntity
    {
        add => Listeners.DestroyEntity += value;
        remove { if (_hasListeners) Record.Listeners!.DestroyEntity -= value; }
    }

    public int TotalComponents => _store.TotalComponents;

    public int CreationIndex { get; private set; }

    public bool IsEnabled { get; private set; }

    public ContextInfo ContextInfo => _store.ContextInfo;

    public int RetainCount =>
        !_ownersRecorded ? RefCount.RetainCount : (_heldByContext ? 1 : 0) + (_hasOtherOwners ? OtherOwners : 0);

    private ref EntityRecord Record => ref _store.Records[_slot];

    private int OtherOwners
    {
        get
        {
            ref var record = ref Record;
            return record.OwnersInList + (record.OneOwner is null ? 0 : 1);
        }
    }

    // Made by the first subscription; removing from an entity that never had listeners leaves it without.
    private EntityListeners Listeners
    {
        get
        {
            ref var record = ref Record;
            _hasListeners = true;
            return record.Listeners ??= new EntityListeners();
        }
    }

    private EntityListeners? ListenersIfAny => _hasListeners ? Record.Listeners : null;

    private IEntityRefCount RefCount => Record.RefCount!;

    /// <summary>The entity's place among its context's entities, given once and kept through reuse.</summary>
    internal int Slot => _slot;

    /// <summary>Which of the first 64 indices the entity holds.</summary>
    internal ulong HeldMask => _held;

    internal static int SlotOf<TEntity>(TEntity entity) where TEntity : class, IEntity => ((Entity)(object)entity).Slot;

    internal void Initialize(int slot, int creationIndex, EntityStore store, IEntityRefCount refCount)
    {
        _slot = slot;
        _store = store;
        store.Records[slot].RefCount = refCount;
        _ownersRecorded = refCount is SafeEntityRefCount;
        Reactivate(creationIndex);
    }

    internal void Reactivate(int creationIndex)
    {
        CreationIndex = creationIndex;
        IsEnabled = true;
    }

    internal void Disable() => IsEnabled = false;

    public void AddComponent(int index, IComponent component)
    {
        EnsureEnabled("add", index);
        var store = _store;
        ref var held = ref store.Columns[index][_slot];
        if (held.Value is not null)
            throw AlreadyHas(index);
        held.Value = component;
        MarkHeld(index, true);
        var listeners = ListenersIfAny?.ComponentAdded;
        if (store.GroupsOn[index] != 0) store.ComponentAddedOrRemoved(this, index, component);
        listeners?.Invoke(this, index, component);
    }

    public void ReplaceComponent(int index, IComponent component)
    {
        EnsureEnabled("replace", index);
        var store = _store;
        ref var held = ref store.Columns[index][_slot];
        var previous = held.Value;
        if (previous is null)
        {
            AddComponent(index, component);
            return;
        }
        held.Value = component;
        var listeners = ListenersIfAny?.ComponentReplaced;
        // Membership is unchanged by a replace: only groups with listeners have anything to tell.
        if (store.ListenedGroupsOn[index] != 0) store.ComponentReplaced(this, index, previous, component);
        listeners?.Invoke(this, index, previous, component);
        if (!ReferenceEquals(previous, component))
            store.Pools[index].Push(previous);
    }

    public void RemoveComponent(int index)
    {
        EnsureEnabled("remove", index);
        var store = _store;
        ref var held = ref store.Columns[index][_slot];
        var previous = held.Value
            ?? throw HasNone("remove", index);
        held.Value = null;
        MarkHeld(index, false);
        var listeners = ListenersIfAny?.ComponentRemoved;
        if (store.GroupsOn[index] != 0) store.ComponentAddedOrRemoved(this, index, previous);
        listeners?.Invoke(this, index, previous);
        store.Pools[index].Push(previous);
    }

    public IComponent GetComponent(int index) =>
        _store.Columns[index][_slot].Value ?? throw HasNone("get", index);

    public bool HasComponent(int index) => _store.Columns[index][_slot].Value is not null;

    public bool HasComponents(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_store.Columns[index][_slot].Value is null) return false;
        }
        return true;
    }

    public bool HasAnyComponent(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_store.Columns[index][_slot].Value is not null) return true;
        }
        return false;
    }

    public void RemoveAllComponents()
    {
        // In index order; a handler that adds a later component to this entity sees it removed too.
        for (var index = NextHeld(0); index >= 0; index = NextHeld(index + 1)) RemoveComponent(index);
    }

    private void MarkHeld(int index, bool held)
    {
        ref var word = ref index < 64 ? ref _held : ref _store.HeldBeyond[_slot * _store.WordsBeyond + (index >> 6) - 1];
        var bit = 1UL << (index & 63);
        word = held ? word | bit : word & ~bit;
    }

    /// <summary>The first held index from <paramref name="from"/> on, or -1.</summary>
    private int NextHeld(int from)
    {
        var wordsBeyond = _store.WordsBeyond;
        for (var word = from >> 6; word <= wordsBeyond; word++)
        {
            var bits = word == 0 ? _held : _store.HeldBeyond[_slot * wordsBeyond + word - 1];
            if (word == from >> 6) bits &= ulong.MaxValue << (from & 63);
            if (bits != 0) return (word << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
        }
        return -1;
    }

    public ComponentPool GetComponentPool(int index) => _store.Pools[index];

    public T CreateComponent<T>(int index) where T : class, IComponent, new()
    {
        var pool = _store.Pools[index];
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    /// <summary>Removes every component with its events, then disables the entity.</summary>
    public void Destroy()
    {
        if (!IsEnabled)
            throw AlreadyDestroyed();
        var listeners = ListenersIfAny?.DestroyEntity;
        _store.EntityDestroyed(this);
        listeners?.Invoke(this);
    }

    /// <summary>
    /// The context's own hold on an entity it hands out. With owners recorded, a fresh entity keeps that hold in
    /// a flag: creating and destroying then leave the owner list alone.
    /// </summary>
    internal void RetainByContext()
    {
        if (_ownersRecorded && !_heldByContext && !_hasOtherOwners) _heldByContext = true;
        else Retain(_store.Owner);
    }

    // The generated contexts all count with SafeEntityRefCount: called directly, without interface dispatch.
    public void Retain(object owner)
    {
        if (!_ownersRecorded)
        {
            RefCount.Retain(owner);
            return;
        }
        ref var record = ref Record;
        if ((_heldByContext && ReferenceEquals(owner, _store.Owner)) || ReferenceEquals(owner, record.OneOwner))
            throw AlreadyRetained(owner);
        if (!_hasOtherOwners)
        {
            record.OneOwner = owner;
            _hasOtherOwners = true;
            return;
        }
        Unsafe.As<SafeEntityRefCount>(record.RefCount!).Retain(owner);
        record.OwnersInList++;
    }

    public void Release(object owner)
    {
        if (!_ownersRecorded)
        {
            RefCount.Release(owner);
        }
        else if (_heldByContext && ReferenceEquals(owner, _store.Owner))
        {
            _heldByContext = false;
        }
        else
        {
            ReleaseOther(owner);
        }
        if (RetainCount != 0) return;
        var listeners = ListenersIfAny?.EntityReleased;
        _store.EntityReleased(this);
        listeners?.Invoke(this);
    }

    private void ReleaseOther(object owner)
    {
        ref var record = ref Record;
        if (ReferenceEquals(owner, record.OneOwner))
        {
            record.OneOwner = null;
        }
        else
        {
            Unsafe.As<SafeEntityRefCount>(record.RefCount!).Release(owner);
            record.OwnersInList--;
        }
        _hasOtherOwners = record.OneOwner is not null || record.OwnersInList != 0;
    }

    public override string ToString() => $"{_store?.ContextInfo.Name}Entity_{CreationIndex}";

    private void EnsureEnabled(string change, int index)
    {
        if (!IsEnabled)
            throw NotEnabled(change, index);
    }

    // The messages are built out of line: inlined, their formatting would widen every caller's frame.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private EntityIsNotEnabledException NotEnabled(string change, int index) =>
        new($"Cannot {change} {NameOf(index)} on {this}: the entity is destroyed.");

    [MethodImpl(MethodImplOptions.NoInlining)]
    private EntityIsNotEnabledException AlreadyDestroyed() => new($"Cannot destroy {this}: it is already destroyed.");

    [MethodImpl(MethodImplOptions.NoInlining)]
    private EntityAlreadyHasComponentException AlreadyHas(int index) =>
        new($"Cannot add {NameOf(index)} to {this}: it already has one.");

    [MethodImpl(MethodImplOptions.NoInlining)]
    private EntityDoesNotHaveComponentException HasNone(string change, int index) =>
        new($"Cannot {change} {NameOf(index)} from {this}: it has none.");

    [MethodImpl(MethodImplOptions.NoInlining)]
    private EntityRetainException AlreadyRetained(object owner) => new($"{this} is already retained by {owner}.");

    private string NameOf(int index) =>
        index < _store.ContextInfo.ComponentNames.Length ? _store.ContextInfo.ComponentNames[index] : $"component {index}";
}
