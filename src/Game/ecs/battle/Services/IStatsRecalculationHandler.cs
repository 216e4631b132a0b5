using Game.Ecs.Model;
using Korvane.Shared.Enums;

namespace Korvane.ECS.Services.StatsRecalculations;

public interface IStatsRecalculationHandler
{
    /// <summary>Recomputes one stat of one battler from its base stat and the affectors that apply to it.</summary>
    void Process(long battlerId, Contexts ecsContext, StatType type);
}
