namespace Engine.Ecs;

/// <summary>
/// Components by index. A replaced or removed component goes back to its context's pool only after the
/// events have run, so handlers still read the old values.
/// </summary>
public class Entity : IEntity
{
    private IComponent?[] _components = [];
    private Stack<IComponent>[] _componentPools = [];
    private IEntityRefCount _refCount = null!;
    private ContextInfo _contextInfo = null!;
    private int _componentCount;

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
    internal int Slot { get; private set; }

    internal static int SlotOf<TEntity>(TEntity entity) where TEntity : class, IEntity => ((Entity)(object)entity).Slot;

    internal void Initialize(int slot, int creationIndex, int totalComponents, Stack<IComponent>[] componentPools, ContextInfo contextInfo, IEntityRefCount refCount)
    {
        Slot = slot;
        _components = new IComponent?[totalComponents];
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
        if (_components[index] is not null)
            throw new EntityAlreadyHasComponentException($"Cannot add {NameOf(index)} to {this}: it already has one.");
        _components[index] = component;
        _componentCount++;
        OnComponentAdded?.Invoke(this, index, component);
    }

    public void ReplaceComponent(int index, IComponent component)
    {
        EnsureEnabled("replace", index);
        var previous = _components[index];
        if (previous is null)
        {
            AddComponent(index, component);
            return;
        }
        _components[index] = component;
        OnComponentReplaced?.Invoke(this, index, previous, component);
        if (!ReferenceEquals(previous, component))
            _componentPools[index].Push(previous);
    }

    public void RemoveComponent(int index)
    {
        EnsureEnabled("remove", index);
        var previous = _components[index]
            ?? throw new EntityDoesNotHaveComponentException($"Cannot remove {NameOf(index)} from {this}: it has none.");
        _components[index] = null;
        _componentCount--;
        OnComponentRemoved?.Invoke(this, index, previous);
        _componentPools[index].Push(previous);
    }

    public IComponent GetComponent(int index) =>
        _components[index] ?? throw new EntityDoesNotHaveComponentException($"Cannot get {NameOf(index)} from {this}: it has none.");

    public bool HasComponent(int index) => _components[index] is not null;

    public bool HasComponents(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_components[index] is null) return false;
        }
        return true;
    }

    public bool HasAnyComponent(int[] indices)
    {
        foreach (var index in indices)
        {
            if (_components[index] is not null) return true;
        }
        return false;
    }

    public void RemoveAllComponents()
    {
        for (var index = 0; index < _components.Length && _componentCount > 0; index++)
        {
            if (_components[index] is not null) RemoveComponent(index);
        }
    }

    public Stack<IComponent> GetComponentPool(int index) => _componentPools[index];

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

    public void Retain(object owner) => _refCount.Retain(owner);

    public void Release(object owner)
    {
        _refCount.Release(owner);
        if (_refCount.RetainCount == 0) OnEntityReleased?.Invoke(this);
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
