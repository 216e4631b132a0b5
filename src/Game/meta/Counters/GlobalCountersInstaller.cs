using Engine.Di;

namespace MetaPart.Counters;

/// <summary>In the boot context, so the counters count from the first fight and are in place before the quests.</summary>
public sealed class GlobalCountersInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<GlobalCountersService>().AsSingle().NonLazy();
        Container.BindInterfacesAndSelfTo<GlobalCountersProgressService>().AsSingle();
    }
}
