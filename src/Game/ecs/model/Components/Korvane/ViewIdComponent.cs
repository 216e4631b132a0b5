/*
 * Stores a string view id for battlers and bullets; null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Battler, Bullet]
public sealed class ViewIdComponent : IComponent
{
    public string Value = null!;
}
