namespace Korvane.Shared.ECS.Shared.Interfaces.Battlers;

public interface IBattlerFactory
{
    /// <summary>Creates the battler, base-stats, stats and agent entities of one battler; returns the battler id.</summary>
    long CreateBattlerVirtualInstance(IMobConfigure mobConfigure);
}
