using Engine.Di;
using Game.App.Data;

namespace GameParts.Core.Progress;

/// <summary>
/// Binds the progress services: the application progress first, which the start-up reads, then the run state,
/// made when the context starts so the stored state is applied before the first arena, then the wave index.
/// </summary>
public sealed class CoreProgressInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<ApplicationProgress>().AsSingle();
        Container.BindInterfacesTo<CoreState>().AsSingle().NonLazy();
        Container.BindInterfacesTo<CoreProgress>().AsSingle();
    }
}
