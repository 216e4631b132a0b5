using Game.Ai.Behaviours;
using Game.Ai.Configs;
using Game.Ecs.Model;
using Game.Tests.Battle;
using Korvane.ECS.Extensions;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.Ai.Behaviours;

/// <summary>
/// A battler on a real world host with a one-layer machine of the given behaviours, weakest first, linked as the
/// spawners do; one tick gives it its agent, without which the machine is not ticked.
/// </summary>
internal sealed class BehaviourMachine
{
    public BehaviourMachine(BattleWorld world, params BaseBehaviour[] behaviours)
    {
        var factory = new SimpleBehaviourStateMachineFactory(world.Host);
        Battler = world.Spawn(team: 0, health: 100f);
        Battler.linkedAgent.Value.isSimpleAgent = true;
        Machine = factory.CreateStateMachine();
        Blackboard = factory.CreateContext(world.Host);
        Blackboard.Put(StateConstants.EventBusProvider, world.Buses);
        var config = new BehavioursAiConfigSO { layers = [new BehavioursAiConfigSO.Layer { behaviours = [.. behaviours] }] };
        world.Configure.LinkAi(Battler.ID(), Machine, Blackboard, config);
        world.Tick();
    }

    public BattlerEntity Battler { get; }

    public IAiStateMachine Machine { get; }

    public IBehaviourContext Blackboard { get; }

    public string Active => Machine.ActualStateName;

    public static StandBehaviourSO Stand(bool asObstacle = false) => new() { standAsObstacle = asObstacle };
}
