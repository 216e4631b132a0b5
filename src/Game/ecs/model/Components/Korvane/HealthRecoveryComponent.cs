/*
 * Pairs the float value inherited through StatComponent with the HealthRecovery stat type.
 */
using Game.Ecs.Model;
using Korvane.Shared.Enums;

namespace Korvane.ECS.Components;

[BaseStats, Stats]
public sealed class HealthRecoveryComponent : StatComponent
{
    public override StatType StatType => StatType.HealthRecovery;
}
