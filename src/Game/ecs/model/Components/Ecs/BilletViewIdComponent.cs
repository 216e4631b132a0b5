/*
 * Stores a bullet's view id as a string, null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Bullet]
public sealed class BilletViewIdComponent : IComponent
{
    public string Value = null!;
}
