using System.Numerics;
using Game.Ai.Configs;
using Game.Ecs.Model;
using Game.Tests.Ai.Agents;
using Game.Tests.Battle;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Ai.Behaviours.Movement;

/// <summary>
/// The real world host with agents that write down what reaches them, battlers whose machines are filled from
/// one layer of behaviour assets, and the blackboard values the spawners will set written by hand.
/// </summary>
internal sealed class MovementWorld : IDisposable
{
    private readonly RecordingAgentFactory _agents = new();

    public MovementWorld() => Battle = new BattleWorld(1f / 60f, _agents);

    public BattleWorld Battle { get; }

    public Contexts World => Battle.World;

    /// <summary>A battler with a walking agent of the given radius, both standing at the position once ticked.</summary>
    public BattlerEntity Walker(int team, Vector3 position, float radius = 0.5f)
    {
        var battler = Battle.Spawn(team, 100, position);
        var agent = battler.linkedAgent.Value;
        agent.isSimpleAgent = true;
        agent.ReplaceRadius(radius);
        Battle.Tick();
        AgentOf(battler).Position = position;
        agent.ReplacePosition(position);
        return battler;
    }

    public RecordingAgent AgentOf(BattlerEntity battler) => (RecordingAgent)battler.linkedAgent.Value.agentRef.Value;

    public IBehaviourContext Link(BattlerEntity battler, params BaseBehaviour[] layer)
    {
        var factory = new SimpleBehaviourStateMachineFactory(Battle.Host);
        var blackboard = factory.CreateContext(Battle.Host);
        var config = new BehavioursAiConfigSO { layers = [new() { behaviours = [.. layer] }] };
        Battle.Configure.LinkAi(battler.ID(), factory.CreateStateMachine(), blackboard, config);
        return blackboard;
    }

    public IBehaviourContext Blackboard() => new SimpleBehaviourStateMachineFactory(Battle.Host).CreateContext(Battle.Host);

    public string ActiveStates(BattlerEntity battler) => battler.linkedAgent.Value.aiBehaviour.Value.ActualStateName;

    public int StateNumber(BattlerEntity battler) => battler.battlerStateController.Value.CurrentState.CurrentValue;

    public void Dispose() => Battle.Dispose();
}
