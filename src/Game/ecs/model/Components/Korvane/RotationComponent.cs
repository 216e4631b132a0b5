/*
 * Stores a quaternion whose default is all zeros, not the identity rotation.
 */
using System.Numerics;
using Engine.Ecs;
using Game.Ecs.Model;

namespace Korvane.ECS.Components;

[Agent, Battler, Bullet, Grid]
public sealed class RotationComponent : IComponent
{
    public Quaternion Value;
}
