/*
 * Runs the booted game for 900 frames, then checks that the interface manager found by tag lives
 * in the persistent scene and that the fight's container resolves the very same popup and screen
 * controllers.
 */
using Engine.Scenes;
using Game.App.Cameras;
using Game.App.States;
using Game.Ui.Gui;

namespace Game.Tests.Boot;

[Collection(SerialCollection.Name)]
public sealed class GuiManagerBootTests
{
    [Fact]
    public void The_boot_scene_keeps_the_tagged_gui_manager_across_loads_and_the_fight_reaches_its_controllers_on_the_interface_camera()
    {
        using var run = new BootRun();
        run.Frames(900);

        var obj = run.Game.Host.Scenes.FindWithTag(GuiManager.ManagerTag)!;
        Assert.Equal(SceneManager.DontDestroyOnLoadSceneName, obj.Scene.Name);
        var manager = obj.Get<GuiManager>()!;
        var fight = run.ContextOf(LoadingApplicationState.CoreSceneName).Container;
        Assert.Same(manager.Popups, fight.Resolve<IPopupsController>());
        Assert.Same(manager.Screens, fight.Resolve<IScreensController>());
        var cameras = run.Game.Host.Scenes.FindWithTag(MainCameras.HolderTag)!.Get<MainCameras>()!;
        // Both sides must be one camera object; an equal but separate camera would fail here.
        Assert.Same(cameras.uiCamera, manager.popupsController.UiCamera!.Camera);
        Assert.False(manager.emptyCamera.Enabled);
    }
}
