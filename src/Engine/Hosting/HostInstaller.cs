/*
 * Hands services the objects the host already made; the host still owns them, and at quit it
 * disposes the asset catalog, tweens and tasks only after the project context.
 */
using Engine.Assets;
using Engine.Devices;
using Engine.Di;
using Engine.Input;
using Engine.Scenes;
using Engine.Storage;
using Engine.Tasks;
using Engine.Timing;
using Engine.Tweens;

namespace Engine.Hosting;

/// <summary>Binds the host's parts as instances, so services take the clock, the store or the scenes by injection.</summary>
public sealed class HostInstaller(GameHost host) : Installer
{
    public override void InstallBindings()
    {
        // The properties are read as this runs, so the host's constructor must have set them by
        // then.
        Container.Bind<GameHost>().FromInstance(host);
        Container.Bind<GameTime>().FromInstance(host.Time);
        Container.Bind<FrameLoop>().FromInstance(host.Loop);
        Container.Bind<InputState>().FromInstance(host.Input);
        Container.Bind<SceneManager>().FromInstance(host.Scenes);
        Container.Bind<KeyValueStore>().FromInstance(host.Store);
        Container.Bind<AssetCatalog>().FromInstance(host.Assets);
        Container.Bind<FrameScheduler>().FromInstance(host.Tasks);
        Container.Bind<TweenRunner>().FromInstance(host.Tweens);
        Container.Bind<Device>().FromInstance(host.Device);
        // Bound under the screen interface only, so this binding does not offer the window as
        // IWindowBackend.
        Container.Bind<IScreen>().FromInstance(host.Window);
    }
}
