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
    private IEntityRefCount _refCount = null!;
    // With an owner-recording count, the context's hold is the flag and the list holds every other owner.
    private bool _ownersRecorded;
    private bool _heldByContext;
    private int _ownersInList;
    private int _componentCount;
    // Which indices are held, so destroying walks only the held columns: the first 64 here, the rest beyond.
    private ulong _held;
    private ulong[] _heldBeyond = [];

    public event EntityComponentChanged? OnComponentAdded;

    public event EntityComponentChanged? OnComponentRemoved;

    public event EntityComponentReplaced? OnComponentReplaced;

    public event EntityEvent? OnEntityReleased;

    public event EntityEvent? OnDestroyEntity;

    public int TotalComponents => _store.TotalComponents;

    public int CreationIndex { get; private set; }

    public bool IsEnabled { get; private set; }

    public ContextInfo ContextInfo => _store.ContextInfo;

    public int RetainCount => _ownersRecorded ? _ownersInList + (_heldByContext ? 1 : 0) : _refCount.RetainCount;

    /// <summary>The entity's place among its context's entities, given once and kept through reuse.</summary>
    internal int Slot => _slot;

    /// <summary>Which of the first 64 indices the entity holds.</summary>
    internal ulong HeldMask => _held;

    internal static int SlotOf<TEntity>(TEntity entity) where TEntity : class, IEntity => ((Entity)(object)entity).Slot;

    internal void Initialize(int slot, int creationIndex, EntityStore store, IEntityRefCount refCount)
    {
        _slot = slot;
        _store = store;
        if (store.TotalComponents > 64) _heldBeyond = new ulong[(store.TotalComponents - 1) / 64];
        _refCount = refCount;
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
        _componentCount++;
        MarkHeld(index, true);
        var listeners = OnComponentAdded;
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
        var listeners = OnComponentReplaced;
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
        _componentCount--;
        MarkHeld(index, false);
        var listeners = OnComponentRemoved;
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
        ref var word = ref index < 64 ? ref _held : ref _heldBeyond[(index >> 6) - 1];
        var bit = 1UL << (index & 63);
        word = held ? word | bit : word & ~bit;
    }

    /// <summary>The first held index from <paramref name="from"/> on, or -1.</summary>
    private int NextHeld(int from)
    {
        if (_componentCount == 0) return -1;
        for (var word = from >> 6; word <= _heldBeyond.Length; word++)
        {
            var bits = word == 0 ? _held : _heldBeyond[word - 1];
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
        var listeners = OnDestroyEntity;
        _store.EntityDestroyed(this);
        listeners?.Invoke(this);
    }

    /// <summary>
    /// The context's own hold on an entity it hands out. With owners recorded, a fresh entity keeps that hold in
    /// a field of its own: creating and destroying then leave the owner list alone.
    /// </summary>
    internal void RetainByContext()
    {
        if (_ownersRecorded && _ownersInList == 0 && !_heldByContext) _heldByContext = true;
        else Retain(_store.Owner);
    }

    // The generated contexts all count with SafeEntityRefCount: called directly, without interface dispatch.
    public void Retain(object owner)
    {
        if (!_ownersRecorded)
        {
            _refCount.Retain(owner);
            return;
        }
        if (_heldByContext && ReferenceEquals(owner, _store.Owner))
            throw AlreadyRetained(owner);
        Unsafe.As<SafeEntityRefCount>(_refCount).Retain(owner);
        _ownersInList++;
    }

    public void Release(object owner)
    {
        if (!_ownersRecorded)
        {
            _refCount.Release(owner);
        }
        else if (_heldByContext && ReferenceEquals(owner, _store.Owner))
        {
            _heldByContext = false;
        }
        else
        {
            Unsafe.As<SafeEntityRefCount>(_refCount).Release(owner);
            _ownersInList--;
        }
        if (RetainCount != 0) return;
        var listeners = OnEntityReleased;
        _store.EntityReleased(this);
        listeners?.Invoke(this);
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
