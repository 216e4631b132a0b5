/*
 * Checks the factory that creates battlers and the configure service that gives them stats and an
 * AI. Xunit builds the class anew for each test, so each one starts with its own BattleWorld. A
 * test creates a battler, looks up its linked entities by the returned id, and ticks by hand where
 * a result is worked out in the tick, as computed stats are. A call for an id that names no
 * battler has to leave the entity counts as they were and log one warning.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Ai;
using LayeredMachine = Game.Ai.StateMachine;
using Game.Ai.Configs;
using Game.Ecs.Model;
using Korvane.Battlers;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;

namespace Game.Tests.Battle;

public sealed class BattlerFactoryTests : IDisposable
{
    private readonly BattleWorld _battle = new();

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void A_battler_is_four_linked_entities_sharing_one_state_controller()
    {
        // The radius differs from the 0.5 that WithDelay uses by default, so finding 0.7 on the
        // agent shows that it came from the configuration.
        var config = Configs.WithDelay(0f, radius: 0.7f);

        var id = _battle.Factory.CreateBattlerVirtualInstance(config);

        var battler = _battle.World.battler.GetEntityWithId(id);
        var agent = battler.linkedAgent.Value;
        // The four entities take consecutive ids in creation order: a battler with id 10 has base
        // stats 11, stats 12 and agent 13. Creating them in another order breaks these three
        // checks.
        Assert.Equal(id + 1, _battle.World.baseStats.GetEntityWithBattlerReference(id).ID());
        Assert.Equal(id + 2, _battle.StatsOf(battler).ID());
        Assert.Equal(id + 3, agent.ID());
        Assert.True(battler.isAlive);
        Assert.False(battler.isCanBeTarget);
        // Team -1, no targeting and no health component are the state before a caller such as
        // BattleWorld.Spawn fills them in.
        Assert.Equal(-1, battler.team.Value);
        Assert.Equal(Vector3.Zero, battler.position.Value);
        Assert.Equal(Quaternion.Identity, battler.rotation.Value);
        Assert.Same(config, battler.mobConfig.Value);
        Assert.Empty(battler.destroyDisposables.Value);
        Assert.Equal((new Vector3(0, 1.8f, 0), false), (battler.healthOffset.Offset, battler.healthOffset.Local));
        Assert.False(battler.hasHealth);
        Assert.IsType<BattlerStateController>(battler.battlerStateController.Value);
        // It must be the same instance, so that a state set through the agent reaches those who
        // subscribed through the battler.
        Assert.Same(battler.battlerStateController.Value, agent.agentStateController.Value);
        Assert.Equal((0.7f, 0f, 0f, 0f), (agent.radius.Value, agent.maxSpeed.Value, agent.stopDistanceAgent.Value, agent.turnAgentSpeed.Value));
        Assert.True(agent.isAvoidObstacles);
        Assert.Equal(Vector3.Zero, agent.velocity.Value);
    }

    [Fact]
    public void Two_battlers_of_one_configuration_are_independent()
    {
        var config = Configs.WithDelay(0f);
        var first = _battle.World.battler.GetEntityWithId(_battle.Factory.CreateBattlerVirtualInstance(config));
        var second = _battle.World.battler.GetEntityWithId(_battle.Factory.CreateBattlerVirtualInstance(config));

        // Only the configuration object is shared; a shared state controller would make one
        // battler's death or attack show on the other.
        Assert.NotEqual(first.ID(), second.ID());
        Assert.NotSame(first.battlerStateController.Value, second.battlerStateController.Value);
        Assert.Same(first.mobConfig.Value, second.mobConfig.Value);
    }

    [Fact]
    public void FillStats_writes_the_base_stats_that_have_a_component_and_RemoveStat_takes_one_from_both()
    {
        var id = _battle.Factory.CreateBattlerVirtualInstance(Configs.WithDelay(0f));
        var baseStats = _battle.World.baseStats.GetEntityWithBattlerReference(id);

        // Cooldown here and AttackRate1 below have no assertion of their own: the calls only have
        // to get past them without throwing.
        _battle.Configure.FillStats(id, [new(StatType.AttackDamage, 12f), new(StatType.Cooldown, 3f), new(StatType.MaxHealth, 80f)]);
        _battle.Configure.FillStat(id, new StatInfoDTO(StatType.AttackRate1, 2f));
        // Computed stats follow the base stats in a tick, so the stats entity is read only after
        // this one.
        _battle.Tick();

        Assert.Equal((12f, 80f), (baseStats.attackDamage.Value, baseStats.maxHealth.Value));
        Assert.Equal(12f, _battle.World.stats.GetEntityWithBattlerReference(id).attackDamage.Value);

        _battle.Configure.RemoveStat(id, StatType.AttackDamage);

        // No tick runs after RemoveStat, so the removal must reach the computed stats at once,
        // unlike a fill.
        Assert.False(baseStats.hasAttackDamage);
        Assert.False(_battle.World.stats.GetEntityWithBattlerReference(id).hasAttackDamage);
    }

    [Fact]
    public void LinkAi_puts_the_configuration_then_stores_and_fills_the_machine_again_on_a_second_link()
    {
        var config = Configs.WithDelay(0f);
        var id = _battle.Factory.CreateBattlerVirtualInstance(config);
        var agent = _battle.World.battler.GetEntityWithId(id).linkedAgent.Value;
        var seen = new List<object?>();
        // The probe notes the blackboard's configuration while its behaviour is being created,
        // which catches a link that fills the machine before putting the configuration.
        var ai = new BehavioursAiConfigSO { layers = [new() { behaviours = [new ProbeBehaviour(seen)] }] };

        var firstMachine = new LayeredMachine();
        _battle.Configure.LinkAi(id, firstMachine, new BehaviourContext(), ai);
        var secondMachine = new LayeredMachine();
        var secondBlackboard = new BehaviourContext();
        _battle.Configure.LinkAi(id, secondMachine, secondBlackboard, ai);

        // Two entries mean that the behaviour was created once for each link, both times with the
        // configuration already in place.
        Assert.Equal([config, config], seen);
        Assert.Same(secondMachine, agent.aiBehaviour.Value);
        Assert.Same(secondBlackboard, agent.aiContext.Value);
        // The machine has not been ticked, so layer 0 is listed with no state name after it.
        Assert.Equal("0 : \n", secondMachine.ActualStateName);
    }

    [Theory]
    [InlineData("LinkAi", false)]
    [InlineData("LinkAi", true)]
    [InlineData("FillStats", false)]
    [InlineData("FillStats", true)]
    [InlineData("FillStat", false)]
    [InlineData("FillStat", true)]
    [InlineData("ReplaceStat", false)]
    [InlineData("ReplaceStat", true)]
    [InlineData("RemoveStat", false)]
    [InlineData("RemoveStat", true)]
    public void A_call_for_an_id_that_names_no_battler_does_nothing_and_warns_once_naming_the_id(string operation, bool destroyedJustNow)
    {
        // In this case no battler is created, so 999 names nothing; the other case uses an id that
        // was valid until the tick below.
        var id = 999L;
        if (destroyedJustNow)
        {
            id = _battle.Factory.CreateBattlerVirtualInstance(Configs.WithDelay(0f));
            _battle.World.battler.GetEntityWithId(id).isDestroy = true;
            _battle.Tick();
        }
        // Counted after the destroying tick, and the log is captured later still, so only the call
        // under test can change the count or add a warning.
        var entities = _battle.World.allContexts.Sum(c => c.Count);
        using var log = Log.Capture();

        // The last arm serves RemoveStat. A mistyped operation name would land there too and then
        // fail on the warning's text.
        Action call = operation switch
        {
            "LinkAi" => () => _battle.Configure.LinkAi(id, new LayeredMachine(), new BehaviourContext(), new BehavioursAiConfigSO()),
            "FillStats" => () => _battle.Configure.FillStats(id, [new(StatType.AttackDamage, 1f), new(StatType.MaxHealth, 2f)]),
            "FillStat" => () => _battle.Configure.FillStat(id, new StatInfoDTO(StatType.AttackDamage, 1f)),
            "ReplaceStat" => () => _battle.Configure.ReplaceStat(id, new StatInfoDTO(StatType.AttackDamage, 1f)),
            _ => () => _battle.Configure.RemoveStat(id, StatType.AttackDamage),
        };
        call();

        // FillStats passes two stats and still has to warn once, so the id is checked per call and
        // not per stat.
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains($"{operation}: battler id {id} names no ", warning);
        Assert.Equal(entities, _battle.World.allContexts.Sum(c => c.Count));
    }

    /// <summary>
    /// Records what the blackboard holds under "mob_config" at the moment of creation and returns
    /// fakes, as only that moment matters to the test.
    /// </summary>
    private sealed class ProbeBehaviour(List<object?> seen) : BaseBehaviour
    {
        public override (IBehaviourCheckTrigger Trigger, IBehaviourState State) Create(long selfBattlerId, IBehaviourContext behaviourContext)
        {
            seen.Add(behaviourContext.Get("mob_config"));
            return (new Game.Tests.Ai.Fakes.Trigger(false), new Game.Tests.Ai.Fakes.Behaviour("probe"));
        }
    }
}
