using Engine.Di;

namespace MetaPart.Upgrades;

/// <summary>Binds where the upgrade levels are stored.</summary>
public sealed class StatsProgressInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.BindInterfacesTo<UpgradesProgressService>().AsSingle();
}
