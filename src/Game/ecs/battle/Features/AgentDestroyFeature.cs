using Engine.Di;
using Game.Ai.Agents.Systems;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Releases the agents of destroyed agent entities before the entities go.</summary>
public sealed class AgentDestroyFeature : DiFeature
{
    public AgentDestroyFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
        Add(new PreDestroyAgentSystem(contexts));
    }
}
