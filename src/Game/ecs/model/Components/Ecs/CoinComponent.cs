/*
 * Stores a battler's coin amount as a float, so fractions are possible.
 */
using Engine.Ecs;
using Game.Ecs.Model;

namespace ECS.Components;

[Battler]
public sealed class CoinComponent : IComponent
{
    public float Value;
}
