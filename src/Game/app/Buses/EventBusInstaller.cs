using Engine.Di;

namespace Game.App.Buses;

/// <summary>Binds the one bus registry that every consumer of the context shares.</summary>
public sealed class EventBusInstaller : MonoInstaller
{
    public override void InstallBindings() =>
        Container.BindInterfacesAndSelfTo<EventBusesProvider>().AsSingle();
}
