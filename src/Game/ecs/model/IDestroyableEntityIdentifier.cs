using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Extensions;

/// <summary>Marks the entity classes whose flagged entities the disposal system destroys.</summary>
public interface IDestroyableEntityIdentifier : IEntity, IEntityRefCount, IDestroyEntity
{
}
