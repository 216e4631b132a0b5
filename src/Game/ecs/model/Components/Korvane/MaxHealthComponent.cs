/*
 * Pairs the float value inherited through StatComponent with the MaxHealth stat type.
 */
using Game.Ecs.Model;
using Korvane.Shared.Enums;

namespace Korvane.ECS.Components;

[BaseStats, Stats]
public sealed class MaxHealthComponent : StatComponent
{
    public override StatType StatType => StatType.MaxHealth;
}
