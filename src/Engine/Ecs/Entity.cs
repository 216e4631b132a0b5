namespace Engine.Ecs;

/// <summary>
/// Components by index. A replaced or removed component goes back to its context's pool only after the
/// events have run, so handlers still read the old values. The components live in the context's columns,
/// one per index, at the entity's slot, so neighbouring entities' components share cache lines.
/// </summary>
public class Entity : IEntity
{
    private Held<IComponent>[][] _columns = [];
    private int _slot;
    private ComponentPool[] _componentPools = [];
    private IEntityRefCount _refCount = null!;
    private ContextInfo _contextInfo = null!;
    private int _componentCount;
    // Which indices are held, so destroying walks only the held columns: the first 64 here, the rest beyond.
    private ulong _held;
    private ulong[] _heldBeyond = [];

    public event EntityComponentChanged? OnComponentAdded;

    public event EntityComponentChanged? OnComponentRemoved;

    public event EntityComponentReplaced? OnComponentReplaced;

    public event EntityEvent? OnEntityReleased;

    public event EntityEvent? OnDestroyEntity;

    public int TotalComponents { get; private set; }

    public int CreationIndex { get; private set; }

    public bool IsEnabled { get; private set; }

    public ContextInfo ContextInfo => _contextInfo;

    public int RetainCount => _refCount.RetainCount;

    /// <summary>The entity's place among its context's entities, given once and kept through reuse.</summary>
    internal int Slot => _slot;

    /// <summary>Which of the first 64 indices the entity holds.</summary>
    internal ulong HeldMask => _held;

    internal static int SlotOf<TEntity>(TEntity entity) where TEntity : class, IEntity => ((Entity)(object)entity).Slot;

    /// <param name="columns">The context's components by index then slot; a column grows in place of the old one.</param>
    internal void Initialize(int slot, int creationIndex, int totalComponents, Held<IComponent>[][] columns, ComponentPool[] componentPools, ContextInfo contextInfo, IEntityRefCount refCount)
    {
        _slot = slot;
        _columns = columns;
        if (totalComponents > 64) _heldBeyond = new ulong[(totalComponents - 1) / 64];
        _componentPools = componentPools;
        _contextInfo = contextInfo;
        _refCount = refCount;
        TotalComponents = totalComponents;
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
        if (_columns[index][_slot].Value is not null)
            throw new EntityAlreadyHasComponentException($"Cannot add {NameOf(index)} to {this}: it already has one.");
        _columns[index][_slot].Value = component;
        _componentCount++;
        MarkHeld(index, true);
        OnComponentAdded?.Invoke(this, index, component);
    }

    public void ReplaceComponent(int index, IComponent component)
    {
        EnsureEnabled("replace", index);
        var previous = _columns[index][_slot].Value;
        if (previous is null)
        {
            AddComponent(index, component);
            return;
        }
        _columns[index][_slot].Value = component;
        OnComponentReplaced?.Invoke(this, index, previous, component);
        if (!ReferenceEquals(previous, component))
            _componentPools[index].Push(previous);
    }

    public void RemoveComponent(int index)
    {
        EnsureEnabled("remove", index);
        var previous = _columns[index][_slot].Value
            ?? throw new EntityDoesNotHaveComponentException($"Cannot remove {NameOf(index)} from {this}: it has none.");
        _columns[index][_slot].Value = null;
        _componentCount--;
        MarkHeld(index, false);
        OnComponentRemoved?.Invoke(this, index, previous);
        _componentPools[index].Push(previous);
    }

    public IComponent GetComponent(int index) =>
        _columns[index][_slot].Value ?? throw new EntityDoesNotHaveComponentException($"Cannot get {NameOf(index)} from {this}: it has none.");

    public bool HasComponent(int index) => _columns[index][_slot].Value is not null;

    public bool HasComponents(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_columns[index][_slot].Value is null) return false;
        }
        return true;
    }

    public bool HasAnyComponent(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_columns[index][_slot].Value is not null) return true;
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

    public ComponentPool GetComponentPool(int index) => _componentPools[index];

    public T CreateComponent<T>(int index) where T : class, IComponent, new()
    {
        var pool = _componentPools[index];
        return pool.Count > 0 ? (T)pool.Pop() : new T();
    }

    /// <summary>Removes every component with its events, then disables the entity.</summary>
    public void Destroy()
    {
        if (!IsEnabled)
            throw new EntityIsNotEnabledException($"Cannot destroy {this}: it is already destroyed.");
        OnDestroyEntity?.Invoke(this);
    }

    // The generated contexts all count with SafeEntityRefCount: called directly, without interface dispatch.
    public void Retain(object owner)
    {
        if (_refCount is SafeEntityRefCount safe) safe.Retain(owner);
        else _refCount.Retain(owner);
    }

    public void Release(object owner)
    {
        int left;
        if (_refCount is SafeEntityRefCount safe)
        {
            safe.Release(owner);
            left = safe.RetainCount;
        }
        else
        {
            _refCount.Release(owner);
            left = _refCount.RetainCount;
        }
        if (left == 0) OnEntityReleased?.Invoke(this);
    }

    public override string ToString() => $"{_contextInfo?.Name}Entity_{CreationIndex}";

    private void EnsureEnabled(string change, int index)
    {
        if (!IsEnabled)
            throw new EntityIsNotEnabledException($"Cannot {change} {NameOf(index)} on {this}: the entity is destroyed.");
    }

    private string NameOf(int index) =>
        index < _contextInfo.ComponentNames.Length ? _contextInfo.ComponentNames[index] : $"component {index}";
}
