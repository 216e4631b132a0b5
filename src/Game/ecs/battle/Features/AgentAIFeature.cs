using Engine.Di;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Moves agents along meshes and paths; its systems arrive with the agents.</summary>
public sealed class AgentAIFeature : DiFeature
{
    public AgentAIFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
    }
}
