/*
 * Gives a battler its state controller through an interface; null until assigned.
 */
using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Battler]
public sealed class BattlerStateControllerComponent : IComponent
{
    public IBattlerStateController Value = null!;
}
