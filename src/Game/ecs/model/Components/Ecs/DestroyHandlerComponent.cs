/*
 * A marker without data that both battlers and bullets can carry.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Battler, Bullet]
public sealed class DestroyHandlerComponent : IComponent
{
}
