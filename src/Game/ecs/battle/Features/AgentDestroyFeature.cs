using Engine.Di;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Releases destroyed agents; its system arrives with the agents.</summary>
public sealed class AgentDestroyFeature : DiFeature
{
    public AgentDestroyFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
    }
}
