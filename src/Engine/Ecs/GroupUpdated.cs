/*
 * Reports a replace in one call, where the removed and added events take two.
 */
namespace Engine.Ecs;

public delegate void GroupUpdated<TEntity>(IGroup<TEntity> group, TEntity entity, int index, IComponent previousComponent, IComponent newComponent)
    where TEntity : class, IEntity;
