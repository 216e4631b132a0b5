/*
 * Links a battler to its arena by entity id, indexed for reverse lookup.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Battler]
public sealed class BelongsToArenaComponent : IComponent
{
    [EntityIndex]
    public long ArenaEntityId;
}
