using Engine.Di;
using Game.Ai.Agents.Systems;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Entities take their agents' state, squad agents walk their paths, new destinations reach the agents, finished paths go.</summary>
public sealed class AgentAIFeature : DiFeature
{
    public AgentAIFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new MeshAgentFollowSystem(contexts));
        Add(new FollowAgentByWayPointsSystem(contexts));
        Add(new StartMovementNavAgentToDestinationPoint(contexts));
        Add(new ChangeActualPathIndexSystem(contexts));
    }
}
