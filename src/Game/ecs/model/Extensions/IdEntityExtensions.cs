using Game.Ecs.Model;

namespace Korvane.ECS.Extensions;

public static class IdEntityExtensions
{
    /// <summary>The entity's id; the entity must carry one.</summary>
    public static long ID(this IIdEntity entity) => entity.id.Value;
}
