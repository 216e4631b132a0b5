/*
 * Ties a stat value to StatType.AttackRate, for both BaseStats and Stats.
 */
using Game.Ecs.Model;
using Korvane.Shared.Enums;

namespace Korvane.ECS.Components;

[BaseStats, Stats]
public sealed class AttackRateComponent : StatComponent
{
    public override StatType StatType => StatType.AttackRate;
}
