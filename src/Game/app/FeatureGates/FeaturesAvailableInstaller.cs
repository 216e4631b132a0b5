using Engine.Di;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;

namespace Game.App.FeatureGates;

/// <summary>Publishes the feature-gate registry, both to injection and to the interface objects that follow the gates.</summary>
public sealed partial class FeaturesAvailableInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<VisibleFeatureHandler>().AsSingle();
        FeatureVisibilityHandler.FeatureHandler = Container.Resolve<IVisibleFeatureHandler>();
    }
}
