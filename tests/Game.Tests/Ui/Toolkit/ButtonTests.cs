/*
 * Pins down how a toolkit button turns touches into events: the gap shared between clicks,
 * refusals, cancelling by drag, second fingers and the squeeze animation. Each test adds buttons
 * to a fresh ButtonBench, queues touches on its driver, runs a counted number of frames and
 * compares the recorded events as a whole list, so an extra event fails as surely as a missing
 * one. Frames are 1/60 s, which makes the waits exact. The class runs in the serial collection
 * because the time of the last click is static.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Ui.Toolkit;

[Collection(SerialCollection.Name)]
public sealed class ButtonTests : IDisposable
{
    private const float Tolerance = 1e-4f;

    private readonly ButtonBench _bench = new();

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// Sits 400 units below A, so a touch on one can't land on the other, and bears the same name
    /// in both variants so the expected events read alike.
    /// </summary>
    private Button Second(bool noGap) =>
        noGap ? _bench.Add<NoGapButton>("B", new Vector2(0f, -200f)) : _bench.Add("B", new Vector2(0f, -200f));

    [Theory]
    // A click ends 3 frames after it starts, so B's release comes 3 frames (0.05 s) after A's with no wait.
    [InlineData(false, 0, false)]
    [InlineData(false, 15, false)]
    [InlineData(false, 16, true)]
    [InlineData(true, 0, true)]
    public void A_click_within_the_shared_gap_of_another_buttons_click_is_dropped_without_a_trace(bool noGap, int waitFrames, bool passes)
    {
        var a = _bench.Add("A", new Vector2(0f, 200f));
        var b = Second(noGap);
        _bench.Click(a);
        // Kept to show later that a dropped click leaves the time alone. The row with 15 frames of
        // wait puts B's release 18 frames after A's, right at 0.3 s, and it is still dropped.
        var lastClick = Button.LastClickTime;
        Assert.Equal(_bench.Now, lastClick);
        _bench.Events.Clear();

        _bench.Frames(waitFrames);
        _bench.Click(b);

        // 0.3 s is 18 frames: 16 frames of wait and the 3 of the click put B's release at 0.3167 s.
        if (passes)
        {
            Assert.Equal(["down B", "up B", "every B", "click B"], _bench.Events);
            Assert.Equal(_bench.Now, Button.LastClickTime);
        }
        else
        {
            // The press itself is still reported; just the two click events are missing.
            Assert.Equal(["down B", "up B"], _bench.Events);
            Assert.Equal(lastClick, Button.LastClickTime);
        }
    }

    [Fact]
    public void A_click_of_a_button_without_a_gap_blocks_the_other_buttons_for_their_own_gap()
    {
        var a = _bench.Add("A", new Vector2(0f, 200f));
        var b = Second(noGap: true);
        _bench.Click(b);
        _bench.Events.Clear();

        // This release comes 3 frames after B's and is dropped, because the gap that counts is
        // that of the button being clicked, not of the one clicked before.
        _bench.Click(a);
        _bench.Frames(15);
        // Released 3 + 15 + 3 = 21 frames, or 0.35 s, after B's click, so it passes. It is just 18
        // frames after the dropped click, which would be too soon if dropped clicks restarted the
        // gap.
        _bench.Click(a);

        Assert.Equal(["down A", "up A", "down A", "up A", "every A", "click A"], _bench.Events);
    }

    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_tap_on_a_button_that_cannot_be_used_is_refused_with_its_interactable_flag_and_counts_for_the_gap(bool enabled, bool interactable, bool refusedValue)
    {
        var a = _bench.Add("A", Vector2.Zero, configure: b =>
        {
            b.isEnabledButton = enabled;
            b.interactable = interactable;
        });
        _bench.Driver.Press(a.SceneObject);
        _bench.Frames(3);
        // A refused press starts no squeeze, so the scale has not moved while the finger is down.
        Assert.Equal(Vector3.One, a.scaleTransform!.LocalScale);
        _bench.Driver.Release();
        _bench.Frames(1);

        Assert.Equal([$"refused A {refusedValue}"], _bench.Events);
        Assert.Equal(_bench.Now, Button.LastClickTime);
    }

    [Fact]
    public void A_click_from_code_follows_the_same_gap_as_a_tap()
    {
        var a = _bench.Add("A", Vector2.Zero);
        _bench.Click(a);
        _bench.Events.Clear();

        // Comes straight after a click, so it is dropped. The call 19 frames later, at 0.3167 s,
        // passes and gives the one pair expected below, with no press events since no finger was
        // involved.
        a.ProcessClick();
        _bench.Frames(19);
        a.ProcessClick();

        Assert.Equal(["every A", "click A"], _bench.Events);
    }

    [Theory]
    [InlineData(true, new[] { "down A" })]
    [InlineData(false, new[] { "down A", "up A", "every A", "click A" })]
    public void A_press_that_travels_past_the_swipe_distance_gives_no_click_when_drags_cancel(bool disableByDragLogic, string[] expected)
    {
        var a = _bench.Add("A", Vector2.Zero, configure: b =>
        {
            b.disableByDragLogic = disableByDragLogic;
            b.maxSwipeDistance = 30f;
        });
        var centre = _bench.CentreOf(a);

        _bench.Driver.Press(a.SceneObject);
        // The first move stays within the swipe distance of 30 and the second, 50 from the start,
        // goes past it while still over the button. The row without drag logic proves that, as it
        // ends in a click.
        _bench.Driver.MoveTo(centre + new Vector2(20f, 0f));
        _bench.Driver.MoveTo(centre + new Vector2(50f, 0f));
        _bench.Driver.Release();
        _bench.Frames(4);

        Assert.Equal(expected, _bench.Events);
        // A squeeze of 0.1 s and a return of 0.1 s take 6 frames each, so 12 frames see the scale
        // home even after a cancelled press.
        _bench.Frames(12);
        Assert.Equal(Vector3.One, a.scaleTransform!.LocalScale);
    }

    [Fact]
    public void The_drag_of_a_button_is_handed_on_to_the_scroll_area_around_it()
    {
        var scrollRect = new RectTransform();
        var scroll = new SceneObject("Scroll", scrollRect).AddComponent<DragRecorder>();
        scrollRect.SetParent(_bench.Root, false);
        // Anchored to the corners with no extra size, the scroll area fills the whole root and
        // surrounds the button.
        scrollRect.AnchorMin = Vector2.Zero;
        scrollRect.AnchorMax = Vector2.One;
        scrollRect.SizeDelta = Vector2.Zero;
        var a = _bench.Add("A", Vector2.Zero, scrollRect, b => b.disableByDragLogic = true);
        var centre = _bench.CentreOf(a);

        _bench.Driver.Press(a.SceneObject);
        _bench.Driver.MoveTo(centre + new Vector2(20f, 0f));
        _bench.Driver.MoveTo(centre + new Vector2(45f, 0f));
        _bench.Driver.Release();
        _bench.Frames(4);

        // Each drag carries the step since the last position: 20 from the centre, then 45 - 20 =
        // 25.
        Assert.Equal(["begin", "drag 20", "drag 25", "end"], scroll.Events);
        Assert.Equal(["down A"], _bench.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Dragging_the_finger_off_a_pressed_button_raises_the_press_up_and_gives_no_click(bool interactable)
    {
        var a = _bench.Add("A", Vector2.Zero, configure: b => b.interactable = interactable);
        var centre = _bench.CentreOf(a);

        _bench.Driver.Press(a.SceneObject);
        // The button reaches 60 units above its centre, so 150 puts the finger well outside it.
        _bench.Driver.MoveTo(centre + new Vector2(0f, 150f));
        _bench.Driver.Release();
        _bench.Frames(3);

        // Leaving raises the press up even where no press down was raised. There is no refusal
        // either, as the finger did not end its tap on the button.
        Assert.Equal(interactable ? ["down A", "up A"] : ["up A"], _bench.Events);
        _bench.Frames(10);
        Assert.Equal(Vector3.One, a.scaleTransform!.LocalScale);
    }

    [Fact]
    public void Releasing_half_way_down_finishes_the_squeeze_and_springs_back_from_where_it_stood()
    {
        var a = _bench.Add("A", Vector2.Zero);
        var scale = a.scaleTransform!;

        _bench.Driver.Press(a.SceneObject);
        _bench.Driver.Hold(2);
        _bench.Frames(3);
        // Two steps of 1/60 s into the 0.1 s squeeze towards 0.9.
        var stood = scale.LocalScale.X;
        Assert.Equal(1f - 0.1f * (2f / 6f), stood, Tolerance);

        _bench.Driver.Release();
        _bench.Frames(1);
        // The release completes the squeeze in one frame, so the scale goes from about 0.9667 to
        // 0.9.
        Assert.Equal(0.9f, scale.LocalScale.X, Tolerance);
        _bench.Frames(1);

        // The return starts from the 0.9667 seen at the release, not from 0.9: one of its six
        // steps gives 0.9667 + 0.0333 / 6, about 0.9722.
        Assert.Equal(stood + (1f - stood) / 6f, scale.LocalScale.X, Tolerance);
        _bench.Frames(6);
        Assert.Equal(Vector3.One, scale.LocalScale);
        Assert.Equal(["down A", "up A", "every A", "click A"], _bench.Events);
    }

    [Fact]
    public void A_second_finger_on_a_pressed_button_is_ignored_and_the_first_still_clicks()
    {
        var a = _bench.Add("A", Vector2.Zero);
        _bench.Driver.Press(a.SceneObject);
        _bench.Frames(1);

        // Calls the handlers directly with another pointer id. The up or the exit would end the
        // press if the button did not check which finger holds it.
        a.OnPointerDown(new PointerEventData(pointerId: 1));
        a.OnPointerUp(new PointerEventData(pointerId: 1));
        a.OnPointerExit(new PointerEventData(pointerId: 1));
        Assert.Equal(["down A"], _bench.Events);
        _bench.Driver.Release();
        _bench.Frames(1);

        Assert.Equal(["down A", "up A", "every A", "click A"], _bench.Events);
    }

    [Fact]
    public void Clicks_reach_everyones_stream_before_the_buttons_own()
    {
        var a = _bench.Add("A", Vector2.Zero);

        _bench.Click(a);

        // A listener to every click therefore runs before the button's own action, and code that
        // relies on this order breaks if the two are swapped.
        Assert.Equal(["down A", "up A", "every A", "click A"], _bench.Events);
    }
}
