namespace Engine.Ecs;

/// <summary>
/// The listeners of one entity, made when the first one subscribes: most entities have none, and an entity
/// without these fields is smaller, so more of them share the cache.
/// </summary>
internal sealed class EntityListeners
{
    public EntityComponentChanged? ComponentAdded;
    public EntityComponentChanged? ComponentRemoved;
    public EntityComponentReplaced? ComponentReplaced;
    public EntityEvent? EntityReleased;
    public EntityEvent? DestroyEntity;
}
