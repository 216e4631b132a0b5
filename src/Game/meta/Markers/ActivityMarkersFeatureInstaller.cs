using Engine.Di;

namespace MetaPart.Markers;

/// <summary>Binds the marker service, made at once so the hero flags hear every arrival.</summary>
public sealed class ActivityMarkersFeatureInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.BindInterfacesTo<ActivityMarkersController>().AsSingle().NonLazy();
}
