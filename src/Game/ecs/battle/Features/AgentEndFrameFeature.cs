using Engine.Di;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Keeps each agent's frame position; its system arrives with the agents.</summary>
public sealed class AgentEndFrameFeature : DiFeature
{
    public AgentEndFrameFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
    }
}
