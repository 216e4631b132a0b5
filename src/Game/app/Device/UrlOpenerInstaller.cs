using Engine.Di;

namespace Game.App.Device;

/// <summary>Binds the address opener in the project context, where every scene's popups find it.</summary>
public sealed class UrlOpenerInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<IUrlOpener>().To<DeviceUrlOpener>().AsSingle();
}
