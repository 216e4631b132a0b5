using Engine.Di;
using Game.Ecs.Model;
using Game.Ecs.Model.Systems;

namespace Korvane.ECS.FeatureInstaller.MainCoreFeatures.Debug;

/// <summary>An entry of the debug list; its system draws nothing.</summary>
public sealed class DrawGridFeature : DiFeature
{
    public DrawGridFeature(Contexts contexts, DiContainer container, string name)
        : base(container, name)
    {
    }
}
