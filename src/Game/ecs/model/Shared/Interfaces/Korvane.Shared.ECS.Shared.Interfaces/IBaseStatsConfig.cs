/*
 * Supplies stat values keyed by stat type; a type may have no entry.
 */
using Korvane.Shared.Enums;

namespace Korvane.Shared.ECS.Shared.Interfaces;

public interface IBaseStatsConfig
{
    IReadOnlyDictionary<StatType, float> Stats { get; }
}
