/*
 * Ties a battler entity to its IBattler, which also serves as primary index key.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace ECS.Components;

[Battler]
public sealed class BattlerControllerComponent : IComponent
{
    [PrimaryEntityIndex]
    public IBattler Value = null!;
}
