/*
 * Gives a battler its movement source, such as a BaseBattlerMotionHandler, which implements this
 * interface.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.Interfaces;

namespace ECS.Components;

[Battler]
public sealed class MoveProviderComponent : IComponent
{
    public IMovementDataProvider Value = null!;
}
