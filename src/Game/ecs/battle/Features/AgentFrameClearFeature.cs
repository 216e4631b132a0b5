using Engine.Di;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>Clears the movement buffers; its system arrives with the agents.</summary>
public sealed class AgentFrameClearFeature : DiFeature
{
    public AgentFrameClearFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
    }
}
