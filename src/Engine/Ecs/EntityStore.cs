namespace Engine.Ecs;

/// <summary>
/// What every entity of one context shares: the component columns and pools, the context's description,
/// which indices anyone watches, and the context's handling of its entities' changes, called directly so that
/// a change nobody watches costs no event.
/// </summary>
internal abstract class EntityStore(object owner, int totalComponents, ContextInfo contextInfo, ComponentPool[] pools)
{
    /// <summary>The context, which retains each entity it hands out.</summary>
    public readonly object Owner = owner;

    public readonly int TotalComponents = totalComponents;
    public readonly ContextInfo ContextInfo = contextInfo;
    public readonly ComponentPool[] Pools = pools;

    /// <summary>The context's components by index then slot; a column grows in place of the old one.</summary>
    public readonly Held<IComponent>[][] Columns = new Held<IComponent>[totalComponents][];

    /// <summary>Words of held indices past the first 64, per slot.</summary>
    public readonly int WordsBeyond = totalComponents > 64 ? (totalComponents - 1) / 64 : 0;

    /// <summary>Each slot's held indices past the first 64, <see cref="WordsBeyond"/> words a slot; grows with the slots.</summary>
    public ulong[] HeldBeyond = [];

    /// <summary>
    /// What each slot's entity seldom needs, kept here rather than in the entity so that the entity is small and
    /// more of them share the cache; the entity's flags tell whether there is anything here to read.
    /// </summary>
    public EntityRecord[] Records = new EntityRecord[16];

    /// <summary>Per index, how many groups hold it in their matcher.</summary>
    public readonly int[] GroupsOn = new int[totalComponents];

    /// <summary>Per index, how many groups holding it in their matcher have listeners: only they hear a replace.</summary>
    public readonly int[] ListenedGroupsOn = new int[totalComponents];

    public abstract void ComponentAddedOrRemoved(Entity entity, int index, IComponent component);

    public abstract void ComponentReplaced(Entity entity, int index, IComponent previousComponent, IComponent newComponent);

    public abstract void EntityDestroyed(Entity entity);

    public abstract void EntityReleased(Entity entity);
}

/// <summary>One slot's reference count, owners beyond the context and listeners.</summary>
internal struct EntityRecord
{
    public IEntityRefCount? RefCount;
    /// <summary>With owners recorded, the first outside owner (often a collector); further ones go to the count.</summary>
    public object? OneOwner;
    public EntityListeners? Listeners;
    /// <summary>With owners recorded, how many owners the count's list holds.</summary>
    public int OwnersInList;
}
