/*
 * Binds the camera service, then finds two tagged scene objects and binds what their components
 * hold. A missing object or component is logged and its bindings are skipped while the install
 * goes on, so the lack shows up again only where something asks for them.
 */
using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.App.Cameras;
using Game.Ui.Cameras;
using Game.Ui.Gui;

namespace Game.App.Installers;

/// <summary>
/// Binds the interface's collaborators: the one camera switch of the game, then what the tagged scene objects hold,
/// the cameras first and then the GUI manager, which needs the interface camera.
/// </summary>
public sealed class UiInstaller : MonoInstaller
{
    public override void InstallBindings()
    {
        Container.BindInterfacesTo<SingleCameraService>().AsSingle();
        InstallCameras();
        InstallGuiManager();
    }

    private void InstallCameras()
    {
        if (!TryGetComponentByTag<MainCameras>(MainCameras.HolderTag, out var cameras)) return;
        Container.Bind<ICameraProvider>().FromInstance(cameras.MainCamera);
        Container.Bind<IUiCameraProvider>().FromInstance(cameras.UiCamera);
    }

    private void InstallGuiManager()
    {
        if (!TryGetComponentByTag<GuiManager>(GuiManager.ManagerTag, out var manager)) return;
        // The manager comes from the scene and is not built by the container, so its object has to
        // be injected explicitly, once the camera bindings exist.
        Container.InjectGameObject(manager.SceneObject);
        Container.BindInterfacesTo<GuiManager>().FromInstance(manager);
        Container.Bind<IPopupsController>().FromInstance(manager.Popups);
        Container.Bind<IScreensController>().FromInstance(manager.Screens);
    }

    /// <summary>
    /// On false the value is null despite its non-nullable type, so callers return before using it.
    /// Object and component are checked apart, so the log tells which one is missing.
    /// </summary>
    private bool TryGetComponentByTag<T>(string tag, out T value) where T : class
    {
        value = null!;
        var obj = SceneObject.Host.Scenes.FindWithTag(tag);
        if (obj is null)
        {
            Log.Error("No any SceneObjects with tag `" + tag + "`");
            return false;
        }
        if (obj.Get<T>() is not { } component)
        {
            Log.Error(string.Format("No component `{0}` on sceneobject with tag `{1}`", typeof(T).FullName, tag));
            return false;
        }
        value = component;
        return true;
    }
}
