/*
 * Gives a listener both sides of a replace, the previous component before the new.
 */
namespace Engine.Ecs;

public delegate void EntityComponentReplaced(IEntity entity, int index, IComponent previousComponent, IComponent newComponent);
