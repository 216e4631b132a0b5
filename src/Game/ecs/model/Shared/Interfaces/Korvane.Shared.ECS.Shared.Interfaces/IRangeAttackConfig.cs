/*
 * Maps attack slots to the stat that gives their range, not to a number; GetRadiusData picks the
 * default entry or the first match in AttackRadii.
 */
using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.Enums;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IRangeAttackConfig
{
    IRadiusData DefaultAttackRadius { get; }

    IReadOnlyList<IRadiusData> AttackRadii { get; }

    public interface IRadiusData
    {
        AttackId AttackId { get; }

        /// <summary>The stat that gives this attack's range.</summary>
        StatType Radius { get; }
    }
}
