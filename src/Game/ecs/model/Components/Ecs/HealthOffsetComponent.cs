/*
 * Stores a battler's health offset and a local flag, false by default.
 */
using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Battler]
public sealed class HealthOffsetComponent : IComponent
{
    public Vector3 Offset;

    public bool Local;
}
