/*
 * Checks which objects hear of a touch, in which order, and with what data. The UiScene helpers
 * Press, MoveTo, Release and Tap feed the pointer, and recorder components write "event:name" into
 * a list that a test shares between its objects, so one list shows the order across all of them. A
 * press belongs to the object that took it until the release, while enter and exit follow the
 * pointer. Passing the drag threshold turns the press into a drag, which rules out a click.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using R3;

namespace Engine.Tests.Ui;

public sealed class PointerEventTests
{
    [Fact]
    public void A_tap_enters_presses_lifts_clicks_and_exits_the_object_under_it()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        var a = Recorded(ui, "A", 0, 0, 200, 200, log);

        ui.Tap(UiScene.Middle(a));

        Assert.Equal(["enter:A", "down:A", "up:A", "click:A", "exit:A"], log);
    }

    [Fact]
    public void A_press_goes_to_the_first_handler_upwards_and_the_enter_to_every_handler_on_the_way()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        var parent = Recorded(ui, "Parent", 0, 0, 300, 300, log);
        // The child can be hit but has no handler, so the press climbs to the parent, which is
        // also the one clicked.
        var child = UiScene.Box("Child", parent.Transform, 10, 10, 100, 100);

        ui.Tap(UiScene.Middle(child));

        Assert.Equal(["enter:Parent", "down:Parent", "up:Parent", "click:Parent", "exit:Parent"], log);
    }

    [Fact]
    public void A_release_over_another_object_lifts_the_pressed_one_and_clicks_nothing()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        var a = Recorded(ui, "A", 0, 0, 100, 100, log);
        var b = Recorded(ui, "B", 200, 0, 100, 100, log);

        ui.Press(UiScene.Middle(a));
        // Keeps the move of 200 from starting a drag, as the recorder would log that too. Setting
        // it after the press still takes effect.
        ui.EventSystem.DragThreshold = 1000;
        ui.MoveTo(UiScene.Middle(b));
        ui.Release(UiScene.Middle(b));

        // The up goes to A, which took the press, although the pointer is over B by then. A click
        // needs both on the same object.
        Assert.Equal(["enter:A", "down:A", "exit:A", "enter:B", "up:A", "exit:B"], log);
    }

    [Fact]
    public void A_drag_begins_only_past_the_threshold_and_then_gives_no_click()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        var a = Recorded(ui, "A", 0, 0, 400, 400, log);
        var start = UiScene.Middle(a);

        ui.Press(start);
        ui.MoveTo(start + new Vector2(6, 0));
        Assert.DoesNotContain("begin:A", log);
        ui.MoveTo(start + new Vector2(12, 0));
        // A move to the same place gives no drag event, so three moves past the threshold log only
        // two drags. The first of them logs both begin and drag.
        ui.MoveTo(start + new Vector2(12, 0));
        ui.MoveTo(start + new Vector2(20, 0));
        ui.Release(start + new Vector2(20, 0));

        Assert.Equal(["enter:A", "down:A", "begin:A", "drag:A", "drag:A", "up:A", "end:A", "exit:A"], log);
    }

    [Fact]
    public void The_drag_threshold_is_settable()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        var a = Recorded(ui, "A", 0, 0, 400, 400, log);
        ui.EventSystem.DragThreshold = 50;
        var start = UiScene.Middle(a);

        ui.Press(start);
        // A move of 40 stays below the threshold of 50, so the release still counts as a click.
        ui.MoveTo(start + new Vector2(0, 40));
        ui.Release(start + new Vector2(0, 40));

        Assert.Contains("click:A", log);
        Assert.DoesNotContain("begin:A", log);
    }

    [Fact]
    public void Drags_go_to_the_nearest_drag_handler_upwards_while_the_press_stays_with_its_own()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        var list = Recorded(ui, "List", 0, 0, 400, 400, log);
        var item = UiScene.Box("Item", list.Transform, 50, 50, 200, 200);
        // TapRecorder takes presses but not drags, so the item keeps down and up while the drag
        // climbs to the list. There is no click because a drag began.
        item.SceneObject.AddComponent<TapRecorder>().Log = log;
        var start = UiScene.Middle(item);

        ui.Press(start);
        ui.MoveTo(start + new Vector2(0, 30));
        ui.Release(start + new Vector2(0, 30));

        Assert.Equal(["enter:List", "down:Item", "begin:List", "drag:List", "up:Item", "end:List", "exit:List"], log);
    }

    [Fact]
    public void Event_data_carries_the_positions_and_the_objects_of_the_touch()
    {
        using var ui = new UiScene();
        var box = UiScene.Box("Box", ui.Root, 0, 0, 400, 400);
        var probe = box.SceneObject.AddComponent<DataProbe>();
        // DataProbe handles only drags; the recorder gives the box a press handler, so that
        // PressedObject is the box as well.
        box.SceneObject.AddComponent<TapRecorder>();
        var start = UiScene.Middle(box);

        ui.Press(start);
        ui.MoveTo(start + new Vector2(15, 0));
        ui.MoveTo(start + new Vector2(25, 5));

        var data = probe.LastDrag!;
        Assert.Equal(start + new Vector2(25, 5), data.Position);
        // The delta counts from the previous move, (25, 5) - (15, 0), not from the press.
        Assert.Equal(new Vector2(10, 5), data.Delta);
        Assert.Equal(start, data.PressPosition);
        Assert.Same(box.SceneObject, data.PressedObject);
        Assert.Same(box.SceneObject, data.DraggedObject);
        Assert.True(data.IsDragging);
    }

    [Fact]
    public void Deactivating_the_event_system_stops_interface_events_but_not_the_pointer_went_down_stream()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        var a = Recorded(ui, "A", 0, 0, 200, 200, log);
        var presses = new List<Vector2>();
        using var subscription = ui.Ui.PointerWentDown.Subscribe(presses.Add);

        ui.EventSystem.SceneObject.SetActive(false);
        ui.Tap(UiScene.Middle(a));
        Assert.Empty(log);
        Assert.Null(ui.Ui.CurrentEventSystem);

        ui.EventSystem.SceneObject.SetActive(true);
        ui.Tap(UiScene.Middle(a));
        // The second way to switch input off: the component is disabled while its object stays
        // active. The press must still reach the stream.
        ui.EventSystem.Enabled = false;
        ui.Tap(new Vector2(400, 700));

        Assert.Equal(["enter:A", "down:A", "up:A", "click:A", "exit:A"], log);
        // All three taps are here, though only the middle one reached a handler.
        Assert.Equal([UiScene.Middle(a), UiScene.Middle(a), new Vector2(400, 700)], presses);
    }

    [Fact]
    public void Switching_input_off_mid_press_lets_go_without_an_up_or_a_click()
    {
        using var ui = new UiScene();
        var log = new List<string>();
        var a = Recorded(ui, "A", 0, 0, 400, 400, log);
        var start = UiScene.Middle(a);

        ui.Press(start);
        ui.MoveTo(start + new Vector2(30, 0));
        // Switching off closes what was open, so A hears the end of the drag and the exit, but no
        // up, which could be taken for a real release.
        ui.EventSystem.SceneObject.SetActive(false);
        ui.Release(start + new Vector2(30, 0));
        ui.EventSystem.SceneObject.SetActive(true);
        // The press was forgotten while input was off, so a release after switching on again finds
        // nothing to lift.
        ui.Release(start);

        Assert.Equal(["enter:A", "down:A", "begin:A", "drag:A", "end:A", "exit:A"], log);
    }

    [Fact]
    public void The_pointer_is_over_the_interface_only_above_a_target_with_input_on()
    {
        using var ui = new UiScene();
        var box = UiScene.Box("Box", ui.Root, 0, 0, 200, 200);

        ui.Press(UiScene.Middle(box));
        Assert.True(ui.Ui.IsPointerOverInterface);
        ui.MoveTo(new Vector2(400, 10));
        Assert.False(ui.Ui.IsPointerOverInterface);
        ui.MoveTo(UiScene.Middle(box));
        ui.EventSystem.Enabled = false;
        // No frame runs after the switch, so the property must take the state of the event system
        // into account when read.
        Assert.False(ui.Ui.IsPointerOverInterface);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_hear()
    {
        using var ui = new UiScene();
        using var capture = Engine.Diagnostics.Log.Capture();
        var log = new List<string>();
        var a = UiScene.Box("A", ui.Root, 0, 0, 200, 200);
        // Both components sit on the same object and handle the same press, so the exception must
        // stop neither the second handler nor the later up and click.
        a.SceneObject.AddComponent<Thrower>();
        a.SceneObject.AddComponent<TapRecorder>().Log = log;

        ui.Tap(UiScene.Middle(a));

        Assert.Equal(["down:A", "up:A", "click:A"], log);
        Assert.True(capture.Contains(Engine.Diagnostics.LogLevel.Exception, "thrown on purpose"));
    }

    /// <summary>
    /// Puts the image directly under the root with a recorder that hears drags as well as taps, so
    /// tests that move the pointer must expect drag entries.
    /// </summary>
    private static Image Recorded(UiScene ui, string name, float x, float y, float w, float h, List<string> log)
    {
        var image = UiScene.Box(name, ui.Root, x, y, w, h);
        image.SceneObject.AddComponent<PointerRecorder>().Log = log;
        return image;
    }

    /// <summary>
    /// Keeps only the newest data, so a test reads the state after its last move; null means no
    /// drag was heard.
    /// </summary>
    private sealed class DataProbe : Component, IDragHandler
    {
        public PointerEventData? LastDrag { get; private set; }

        public void OnDrag(PointerEventData eventData) => LastDrag = eventData;
    }

    private sealed class Thrower : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("thrown on purpose");
    }
}
