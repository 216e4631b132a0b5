/*
 * Maps attack slots to their hit delay and to how attack speed changes their animation.
 * GetTimingsData picks the default entry or the first match in AttackTimings, so a second entry
 * for a slot is not reached.
 */
using Korvane.Shared.ECS.Shared.Enums;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface ITimingsAttackConfig
{
    ITimingData DefaultAttackTimings { get; }

    IReadOnlyList<ITimingData> AttackTimings { get; }

    public interface ITimingData
    {
        AttackId AttackId { get; }

        /// <summary>Seconds from an attack's creation to its hit.</summary>
        float DamageDelay { get; }

        bool AffectedByAttackSpeed { get; }

        string AttackSpeedParamName { get; }

        IAnimationSpeedUpConfig Params { get; }
    }
}
