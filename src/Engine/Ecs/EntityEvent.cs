/*
 * The signature of the release and destroy listeners, which receive just the entity.
 */
namespace Engine.Ecs;

public delegate void EntityEvent(IEntity entity);
