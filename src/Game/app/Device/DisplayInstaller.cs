using Engine.Di;

namespace Game.App.Device;

/// <summary>Binds the desktop's display settings for the frame-rate object.</summary>
public sealed class DisplayInstaller : MonoInstaller
{
    public override void InstallBindings() => Container.BindInterfacesTo<WindowDisplay>().AsSingle();
}
