using Engine.Di;
using Game.App.Data;

namespace GameParts.Core.Progress;

/// <summary>Binds the progress services: the application progress first, which the start-up reads.</summary>
public sealed class CoreProgressInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<ApplicationProgress>().AsSingle();
    }
}
