using Engine.Di;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Configures agents and ticks the behaviour machines; its systems arrive with the agents.</summary>
public sealed class AgentFeatures : DiFeature
{
    public AgentFeatures(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
    }
}
