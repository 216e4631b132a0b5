using Engine.Di;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures;

/// <summary>An entry of the list without systems.</summary>
public sealed class StatsApplyFeature : DiFeature
{
    public StatsApplyFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
    }
}
