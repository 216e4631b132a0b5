/*
 * Ties a stat value to StatType.AttackCritRate, for both the BaseStats and Stats contexts.
 */
using Game.Ecs.Model;
using Korvane.Shared.Enums;

namespace Korvane.ECS.Components;

[BaseStats, Stats]
public sealed class AttackCritRateComponent : StatComponent
{
    public override StatType StatType => StatType.AttackCritRate;
}
