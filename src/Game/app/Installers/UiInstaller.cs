using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.App.Cameras;
using Game.Ui.Cameras;

namespace Game.App.Installers;

/// <summary>Binds the interface's collaborators found on tagged scene objects: first the cameras.</summary>
public sealed class UiInstaller : MonoInstaller
{
    public override void InstallBindings() => InstallCameras();

    private void InstallCameras()
    {
        if (!TryGetComponentByTag<MainCameras>(MainCameras.HolderTag, out var cameras)) return;
        Container.Bind<ICameraProvider>().FromInstance(cameras.MainCamera);
        Container.Bind<IUiCameraProvider>().FromInstance(cameras.UiCamera);
    }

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
