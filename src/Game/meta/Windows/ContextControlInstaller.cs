using Engine.Di;

namespace MetaPart.Windows;

/// <summary>Binds the meta scene's window controller, where the windows, the bottom bar and the tutorials find it.</summary>
public sealed class ContextControlInstaller : MonoInstaller
{
    public ContextWindowsController contextWindowsController = null!;

    public override void InstallBindings() => Container.Bind<IContextWindowsController>().FromInstance(contextWindowsController);
}
