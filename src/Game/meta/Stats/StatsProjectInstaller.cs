using Engine.Di;

namespace MetaPart.Stats;

/// <summary>Binds the front the stats panel and the tutorials read and raise the levels through.</summary>
public sealed class StatsProjectInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.BindInterfacesTo<CurrentStatsController>().AsSingle();
}
