/*
 * Creates the entities of a battler and hands back only the battler's id, by which the later calls
 * find them again. Creation must therefore come first; linking the behaviour machine and writing
 * stats then work on what it made. Stat writes go to the base-stats entity alone, while a removal
 * also clears the stat from the stats entity. A call whose id no longer finds its entity logs a
 * warning and returns without changing anything.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Ai.Configs;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;

namespace Korvane.Battlers;

/// <summary>
/// Builds a battler as four linked entities (battler, base stats, stats, agent) sharing one state controller,
/// links its behaviour machine and writes its base stats. It makes no view.
/// </summary>
public sealed class BattlerFactory : IBattlerFactory, IBattlerConfigureService
{
    private readonly IECSContext _ecsContext;
    private readonly IBehaviourFillService _behaviourFillService;

    public BattlerFactory(IECSContext ecsContext, IBehaviourFillService behaviourFillService)
    {
        _ecsContext = ecsContext;
        _behaviourFillService = behaviourFillService;
    }

    private Contexts World => _ecsContext.Context;

    public long CreateBattlerVirtualInstance(IMobConfigure mobConfigure)
    {
        // One instance serves the battler and its agent, so a state set through either one is seen
        // through both.
        var stateController = new BattlerStateController();
        var battlerId = World.battler.CreateEntity().ID();
        var baseStats = World.baseStats.CreateEntity();
        var stats = World.stats.CreateEntity();
        // The stat methods find both entities by this reference; without it they would only warn.
        baseStats.AddBattlerReference(battlerId);
        stats.AddBattlerReference(battlerId);

        var battler = World.battler.GetEntityWithId(battlerId);
        var agent = World.agent.CreateEntity();
        battler.isAlive = true;
        // A new battler is alive but cannot be targeted, and it has team -1 until other code
        // assigns one.
        battler.isCanBeTarget = false;
        battler.ReplaceTeam(-1);
        battler.ReplacePosition(Vector3.Zero);
        battler.ReplaceRotation(Quaternion.Identity);
        battler.ReplaceLinkedAgent(agent);
        battler.AddMobConfig(mobConfigure);
        battler.AddBattlerStateController(stateController);
        battler.AddDestroyDisposables([]);

        agent.AddAgentStateController(stateController);
        agent.ReplaceRadius(mobConfigure.Radius);
        // Maximum speed, like stop distance and turn speed below, starts at zero, and this class
        // never raises it.
        agent.ReplaceMaxSpeed(0f);

        battler.ReplaceHealthOffset(mobConfigure.HealthOffset, false);

        agent.ReplaceStopDistanceAgent(0f);
        agent.ReplaceTurnAgentSpeed(0f);
        // Copied from the battler so that both start in the same place; the battler's position and
        // rotation must already be set here.
        agent.ReplacePosition(battler.position.Value);
        agent.ReplaceRotation(battler.rotation.Value);
        return battlerId;
    }

    public void LinkAi(long battlerId, IAiStateMachine stateMachine, IBehaviourContext behaviourContext, IBehaviourAiConfig aiConfig)
    {
        if (World.battler.GetEntityWithId(battlerId) is not { } battler)
        {
            WarnMissing(nameof(LinkAi), battlerId, "battler");
            return;
        }
        var agent = battler.linkedAgent.Value;
        // The config is put in the context before the fill service receives it, and the agent
        // already holds machine and context when the fill runs.
        behaviourContext.Put(StateConstants.MobConfig, battler.mobConfig.Value);
        agent.ReplaceAiBehaviour(stateMachine);
        agent.ReplaceAiContext(behaviourContext);
        _behaviourFillService.Fill(stateMachine, aiConfig, battlerId, behaviourContext);
    }

    public void FillStats(long battlerId, IReadOnlyList<StatInfoDTO> stats)
    {
        // Looked up once for the whole list, so a missing entity gives one warning rather than one
        // per stat.
        if (BaseStatsOf(battlerId, nameof(FillStats)) is not { } baseStats) return;
        foreach (var stat in stats) baseStats.SetStat(stat.Type, stat.Value);
    }

    public void FillStat(long battlerId, StatInfoDTO stat) => SetBaseStat(battlerId, stat, nameof(FillStat));

    public void RemoveStat(long battlerId, StatType stat)
    {
        if (BaseStatsOf(battlerId, nameof(RemoveStat)) is not { } baseStats) return;
        // Both entities are found before either is changed, so a missing stats entity leaves the
        // base stat in place, as the warning says.
        if (World.stats.GetEntityWithBattlerReference(battlerId) is not { } stats)
        {
            WarnMissing(nameof(RemoveStat), battlerId, "stats entity");
            return;
        }
        baseStats.RemoveStat(stat);
        stats.RemoveStat(stat);
    }

    public void ReplaceStat(long battlerId, StatInfoDTO statInfoDto) => SetBaseStat(battlerId, statInfoDto, nameof(ReplaceStat));

    private void SetBaseStat(long battlerId, StatInfoDTO stat, string operation) =>
        BaseStatsOf(battlerId, operation)?.SetStat(stat.Type, stat.Value);

    /// <summary>
    /// Logs the miss itself and returns null, so callers just stop; the operation is the public
    /// method's name for the warning.
    /// </summary>
    private BaseStatsEntity? BaseStatsOf(long battlerId, string operation)
    {
        var baseStats = World.baseStats.GetEntityWithBattlerReference(battlerId);
        if (baseStats is null) WarnMissing(operation, battlerId, "base-stats entity");
        return baseStats;
    }

    // Spawners may still address a battler destroyed a moment ago; that is no fault of theirs.
    private static void WarnMissing(string operation, long battlerId, string what) =>
        Log.Warning($"Battler factory {operation}: battler id {battlerId} names no {what}; nothing was changed");
}
