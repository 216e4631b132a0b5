/*
 * Attaches a writable transform provider to an entity; Value is null until assigned.
 */
using Engine.Ecs;
using Game.Ecs.Model;
using Korvane.Shared.Interfaces;

namespace Korvane.ECS.Components;

[Agent, Battler, Bullet]
public sealed class PositionProvider : IComponent
{
    public ITransformProviderWritable Value = null!;
}
