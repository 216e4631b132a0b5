/*
 * Checks a driver that clicks scene objects as a finger or mouse would. Click and Press return a
 * touch telling what was hit, and the handlers hear of it only as frames of the scene's host are
 * run. PointerIdRecorder logs each event with its pointer id, so a test compares the touch with
 * what the target really heard.
 */
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class InterfaceDriverTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly InterfaceDriver _driver;

    public InterfaceDriverTests() => _driver = new InterfaceDriver(_scene.Test.Host);

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The default x puts targets in the same place, so a second one covers the first.
    /// </summary>
    private PointerIdRecorder Target(string name, float x = 200f) =>
        UiScene.Box(name, _scene.Root, x, 500f, 200f, 120f).SceneObject.AddComponent<PointerIdRecorder>();

    [Fact]
    public void A_click_of_the_driver_is_pressed_held_and_released_over_frames_as_the_mouse_pointer()
    {
        var target = Target("Target");

        // Holding for 3 frames takes 5 in all, as ClickFrames(3) says: after four only the press
        // has been heard, and the fifth brings the release and the click.
        var touch = _driver.Click(target.SceneObject, holdFrames: 3);
        _scene.Test.Frames(4);
        Assert.Equal(["down:0"], target.Log);
        _scene.Test.Frames(1);

        Assert.Equal(InterfaceTouchResult.Pressed, touch.Result);
        Assert.Equal(UiScene.Middle(target), touch.Position);
        Assert.Equal(["down:0", "up:0", "click:0"], target.Log);
        Assert.Equal(5, InterfaceDriver.ClickFrames(3));
    }

    [Fact]
    public void With_the_event_system_off_the_finger_lands_unheard()
    {
        var target = Target("Target");
        _scene.EventSystem.Enabled = false;

        var touch = _driver.Click(target.SceneObject);
        _scene.Test.Frames(InterfaceDriver.ClickFrames());

        Assert.Equal(InterfaceTouchResult.InputOff, touch.Result);
        // Landing and being heard are separate: the finger reached the target, but no handler was
        // told.
        Assert.True(touch.Landed);
        Assert.Empty(target.Log);
    }

    [Fact]
    public void A_covered_target_gets_no_touch_and_neither_does_its_cover()
    {
        var target = Target("Target");
        // Added later under the same parent, so it lies on top.
        var cover = Target("Cover");

        var touch = _driver.Click(target.SceneObject);
        _scene.Test.Frames(InterfaceDriver.ClickFrames());

        Assert.Equal((InterfaceTouchResult.Covered, cover.SceneObject), (touch.Result, touch.Hit));
        Assert.Empty(target.Log);
        Assert.Empty(cover.Log);
    }

    [Fact]
    public void A_second_press_before_the_release_is_a_fault_of_the_caller()
    {
        var target = Target("Target");
        _driver.Press(target.SceneObject);

        // The first press has not been released, and a second must throw rather than replace it.
        Assert.Throws<InvalidOperationException>(() => _driver.Press(target.SceneObject));
    }
}
