/*
 * Exercises the popup rig's screens controller by handing over, showing, hiding, looking up and
 * destroying screens, then checks stack order, canvas state and bus traffic. Each test gets its
 * own rig, and the constructor subscribes to the screens bus, so _bus holds one "key:object name"
 * string per event in arrival order. Controlled builds a screen and hands it to the controller,
 * PopupRig.Done takes the returned tasks, and frames are stepped by hand where the result only
 * comes at a later update.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using EventBus.Constants;
using Game.App.Buses;
using Game.App.Project;
using Game.App.Scenes;
using Game.Ui.Gui;
using R3;

namespace Game.Tests.Ui.Gui;

[Collection(SerialCollection.Name)]
public sealed class ScreensControllerTests : IDisposable
{
    private readonly PopupRig _rig = new();
    private readonly List<string> _bus = [];
    private readonly IDisposable _subscription;

    /// <summary>
    /// The object's name is read when the event fires, which gives entries such as
    /// "screen.showing:First". The cast requires every event on this bus to carry a ScreenData.
    /// </summary>
    public ScreensControllerTests() =>
        _subscription = _rig.Buses.Get(GuiEventBusConstants.Screens.Key).OnTriggered
            .Subscribe(e => _bus.Add($"{e.Key}:{((ScreenData)e.Data!).Screen.SceneObject.Name}"));

    public void Dispose()
    {
        _subscription.Dispose();
        _rig.Dispose();
    }

    private ScreensController Screens => _rig.Manager.screensController;

    private TestScreen Controlled(string name, bool destroyOnHide = true)
    {
        // The Tutorial layer and order 7 differ from what the controller assigns, so a later Popup
        // layer or order 0 proves that the controller wrote it.
        var canvas = SceneKit.RootCanvas(name, SortingLayerNames.Tutorial, 7, receivesTouches: true);
        var screen = canvas.SceneObject.AddComponent<TestScreen>();
        screen.screenType = ScreenType.MainScreen;
        screen.destroyOnHide = destroyOnHide;
        PopupRig.Done(Screens.Control(screen));
        return screen;
    }

    [Fact]
    public void A_new_screen_is_destroyed_when_it_hides()
    {
        var screen = new SceneObject("Screen", new Engine.Ui.RectTransform()).AddComponent<TestScreen>();

        Assert.True(screen.DestroyOnHide);
    }

    [Fact]
    public void A_controlled_screen_is_on_the_popup_layer_and_the_interface_camera_initialised_and_hidden_without_a_word_on_the_bus()
    {
        var screen = Controlled("Menu");

        Assert.Equal(SortingLayerNames.Popup, screen.RootCanvas.SortingLayerName);
        Assert.Same(_rig.UiCamera, screen.RootCanvas.WorldCamera);
        Assert.Equal(1, screen.Initializations);
        // Handing a screen over only prepares it. It joins ShowedItems and raises events once Show
        // is called.
        Assert.Empty(_bus);
        Assert.Empty(Screens.ShowedItems);
    }

    [Fact]
    public void Shown_screens_stack_by_hundreds_report_their_stages_and_close_up_when_one_hides()
    {
        var first = Controlled("First");
        var second = Controlled("Second");

        PopupRig.Done(first.Show(false));
        PopupRig.Done(second.Show(false));
        // The order is the place in the stack times 100: first at 0, second at 100.
        Assert.Equal((0, 100), (first.Order, second.Order));
        Assert.Equal(10f, second.RootCanvas.PlaneDistance);
        PopupRig.Done(first.Hide(false));

        // With First gone, Second drops from place 1 to place 0, and the bus list below shows no
        // event for that move.
        Assert.Equal(0, second.Order);
        Assert.Equal(["screen.showing:First", "screen.showed:First", "screen.showing:Second", "screen.showed:Second", "screen.hiding:First", "screen.hidden:First"], _bus);
        Assert.Same(_rig.EmptyCamera, first.RootCanvas.WorldCamera);
        Assert.Equal(1, first.Deinitializations);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hidden_screen_loses_its_canvas_at_the_next_late_update_and_its_object_at_the_one_after_when_it_asks(bool destroyOnHide)
    {
        var screen = Controlled("Menu", destroyOnHide);
        PopupRig.Done(screen.Show(true));
        PopupRig.Done(screen.Hide(true));
        Assert.True(screen.RootCanvas.Enabled);

        _rig.Game.Frames(1);
        Assert.False(screen.RootCanvas.Enabled);
        Assert.False(screen.SceneObject.IsDestroyed);

        _rig.Game.Frames(1);
        Assert.Equal(destroyOnHide, screen.SceneObject.IsDestroyed);
        // Two more frames show that a kept screen is not destroyed late.
        _rig.Game.Frames(2);
        Assert.Equal(destroyOnHide, screen.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_hidden_screen_that_is_not_destroyed_is_controlled_anew_when_handed_over_again()
    {
        var screen = Controlled("Menu", destroyOnHide: false);
        PopupRig.Done(screen.Show(true));
        PopupRig.Done(screen.Hide(true));
        _rig.Game.Frames(2);
        // Hiding ended the controller's hold on the screen, so this Show puts nothing on the stack
        // until Control is called again.
        PopupRig.Done(screen.Show(true));
        Assert.Empty(Screens.ShowedItems);

        PopupRig.Done(Screens.Control(screen));
        PopupRig.Done(screen.Show(true));

        Assert.Equal([screen], Screens.ShowedItems);
        // The two events come from the first and the last Show; the one in between raised none.
        Assert.Equal(2, _bus.Count(e => e == "screen.showing:Menu"));
    }

    [Fact]
    public void Asking_for_a_screen_finds_a_shown_one_and_logs_the_error_once_for_one_that_is_only_controlled()
    {
        using var log = Log.Capture();
        var screen = Controlled("Menu");

        // Get searches the shown screens, so a screen that is merely controlled yields null and
        // one error.
        Assert.Null(_rig.Await(Screens.Get<TestScreen>(ScreenType.MainScreen, null)));
        Assert.Equal(["{Screens} Can't get screen template by type: MainScreen"], log.Messages(LogLevel.Error));

        PopupRig.Done(screen.Show(true));
        Assert.Same(screen, _rig.Await(Screens.Get<TestScreen>(ScreenType.MainScreen, null)));
    }

    [Fact]
    public void Destroying_a_shown_screen_takes_it_off_the_stack_and_renumbers_the_rest_without_a_bus_event()
    {
        var first = Controlled("First");
        var second = Controlled("Second");
        PopupRig.Done(first.Show(true));
        PopupRig.Done(second.Show(true));
        // Drops the events of both shows, so the final check sees only what the destruction
        // causes.
        _bus.Clear();

        SceneObject.Destroy(first.SceneObject);
        _rig.Game.Frames(1);

        Assert.Equal([second], Screens.ShowedItems);
        Assert.Equal(0, second.Order);
        Assert.Empty(_bus);
    }
}
