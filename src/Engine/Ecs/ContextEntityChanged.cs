/*
 * Signature for handlers told about an entity of a context.
 */
namespace Engine.Ecs;

public delegate void ContextEntityChanged(IContext context, IEntity entity);
