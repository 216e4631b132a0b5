/*
 * Runs UiInstaller against a headless game and checks which cameras, GUI manager and controllers
 * the container can hand out afterwards. The installer finds its inputs in the scene by tag, so a
 * test opens the HeadlessGame first, builds the scene objects next and installs last. Missing or
 * malformed objects show up as logged errors and absent bindings, not as exceptions, which is why
 * the failure tests capture the log before installing and read results with TryResolve.
 */
using Engine.Hosting;
using Engine.Di;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Game.App.Cameras;
using Game.App.Buses;
using Game.App.Installers;
using Game.App.Scenes;
using Game.Tests.Support;
using Game.Ui.Cameras;
using Game.Ui.Gui;

namespace Game.Tests.Installers;

public sealed class InterfaceInstallerTests
{
    [Fact]
    public void Without_a_camera_holder_the_missing_tag_is_logged_and_no_camera_is_bound()
    {
        using var game = new HeadlessGame();
        using var log = Log.Capture();
        var container = Install();

        Assert.Contains("No any SceneObjects with tag `MainCameras`", log.Messages(LogLevel.Error));
        Assert.Null(container.TryResolve<ICameraProvider>());
        Assert.Null(container.TryResolve<IUiCameraProvider>());
    }

    /// <summary>
    /// The tag alone is not enough: the lookup finds the object and then fails on the component, so
    /// the error differs from the one for a missing tag.
    /// </summary>
    [Fact]
    public void A_tagged_object_without_the_holder_is_named_in_the_error()
    {
        using var game = new HeadlessGame();
        using var log = Log.Capture();
        _ = new SceneObject("impostor") { Tag = MainCameras.HolderTag };

        Install();

        Assert.Contains($"No component `{typeof(MainCameras).FullName}` on sceneobject with tag `MainCameras`", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_holder_tags_itself_the_cameras_are_bound_and_a_second_holder_destroys_itself()
    {
        using var game = new HeadlessGame();
        var first = Holder("first");
        var second = Holder("second");
        game.Frames(1);

        Assert.True(second.IsDestroyed);
        Assert.Same(first.SceneObject, game.Host.Scenes.FindWithTag(MainCameras.HolderTag));
        var container = Install();
        Assert.Same(first.mainCamera, container.Resolve<ICameraProvider>().Camera);
        Assert.Same(first.uiCamera, container.Resolve<IUiCameraProvider>().Camera);
    }

    /// <summary>
    /// ISingleCameraService is bound even here, where the scene has neither cameras nor a GUI
    /// manager.
    /// </summary>
    [Fact]
    public void Without_a_gui_manager_the_missing_tag_is_logged_and_no_controller_is_bound()
    {
        using var game = new HeadlessGame();
        using var log = Log.Capture();
        var container = Install();

        Assert.Contains("No any SceneObjects with tag `GuiManager`", log.Messages(LogLevel.Error));
        Assert.Null(container.TryResolve<IPopupsController>());
        Assert.Null(container.TryResolve<IGuiManager>());
        Assert.NotNull(container.TryResolve<ISingleCameraService>());
    }

    [Fact]
    public void The_gui_manager_is_injected_after_the_cameras_and_bound_with_its_two_controllers()
    {
        using var game = new HeadlessGame();
        game.Host.StartProject([new HostInstaller(game.Host)]);
        // The cameras must exist before the install, because the manager's controllers are
        // expected to end up with this holder's UI camera.
        var holder = Holder("cameras");
        GuiManager manager;
        using (game.Host.Scenes.SuspendWaking())
            manager = BootScene.BuildGuiManager([]);
        game.Frames(1);
        // A child of the project container, so the host's bindings are reachable; the event buses
        // are bound by hand.
        var container = new DiContainer(game.Host.Project.Container);
        container.Bind<IEventBusesProvider>().FromInstance(new EventBusesProvider());

        new SceneObject("installer").AddComponent<UiInstaller>().Install(container);

        Assert.Same(manager, container.Resolve<IGuiManager>());
        Assert.Contains(manager, container.ResolveAll<IInitializable>());
        Assert.Same(manager.Popups, container.Resolve<IPopupsController>());
        Assert.Same(manager.Screens, container.Resolve<IScreensController>());
        Assert.NotNull(manager.popupsController.EventBus);
        // Nothing runs the bound IInitializable here, so the test calls it itself before reading
        // the cameras of both controllers.
        manager.Initialize();
        Assert.Same(holder.uiCamera, manager.popupsController.UiCamera!.Camera);
        Assert.Same(holder.uiCamera, manager.screensController.UiCamera!.Camera);
    }

    /// <summary>
    /// The object stays inactive while the component is added and its cameras are assigned, so
    /// activation finds both fields filled.
    /// </summary>
    private static MainCameras Holder(string name)
    {
        var obj = new SceneObject(name);
        obj.SetActive(false);
        var holder = obj.AddComponent<MainCameras>();
        holder.mainCamera = new SceneObject("world").AddComponent<Camera>();
        holder.uiCamera = new SceneObject("ui").AddComponent<Camera>();
        obj.SetActive(true);
        return holder;
    }

    /// <summary>
    /// The container has no parent, so what a test resolves from it can only come from UiInstaller.
    /// </summary>
    private static DiContainer Install()
    {
        var container = new DiContainer();
        new SceneObject("installer").AddComponent<UiInstaller>().Install(container);
        return container;
    }
}
