using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Ai.Configs;

public interface IBehaviourStateMachineFactory
{
    IAiStateMachine CreateStateMachine();

    /// <summary>A new blackboard holding the world's contexts under "ecs".</summary>
    IBehaviourContext CreateContext(IECSContext ecsContext);
}
