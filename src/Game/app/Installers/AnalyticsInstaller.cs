using Engine.Di;
using Game.App.Analytics;
using Game.App.Launch;

namespace Game.App.Installers;

/// <summary>Installs the analytics module, with the pause stream its sessions follow.</summary>
public sealed class AnalyticsInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<ApplicationPauseSource>().AsSingle();
        AnalyticsModuleInstaller.Install(Container);
    }
}
