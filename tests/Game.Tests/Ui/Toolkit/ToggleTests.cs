/*
 * Covers the two switch controls: Toggle, which fades its parts and slides its circles between two
 * positions, and CheckBox, which swaps one root object for another. NewToggle builds a toggle by
 * hand and sets its starting value before it wakes, so tests can look at it without running a
 * frame. Clicks then go through the bench's driver, and each outcome is checked for both an
 * interactable and a locked control.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;
using Vexa.Runtime.UI.Buttons;
using Toggle = Vexa.Runtime.UI.Buttons.Toggle;

namespace Game.Tests.Ui.Toolkit;

[Collection(SerialCollection.Name)]
public sealed class ToggleTests : IDisposable
{
    /// <summary>
    /// Mirror images about the centre, so a circle left at its default position of zero matches
    /// neither state.
    /// </summary>
    private static readonly Vector3 OnPosition = new(40f, 0f, 0f);
    private static readonly Vector3 OffPosition = new(-40f, 0f, 0f);

    private readonly ButtonBench _bench = new();

    public void Dispose() => _bench.Dispose();

    private Toggle NewToggle(bool isOn, bool interactable)
    {
        // The parts and the starting value must be set before the toggle wakes, since that is when
        // it takes on its look. Waking happens as this block ends, after the return value is
        // ready.
        using (_bench.Game.Host.Scenes.SuspendWaking())
        {
            var rect = new RectTransform { SizeDelta = new Vector2(200f, 100f) };
            var obj = new SceneObject("Toggle", rect);
            rect.SetParent(_bench.Root, false);
            obj.AddComponent<Image>();
            var toggle = obj.AddComponent<Toggle>();
            toggle.onRoot = Child(rect, "OnRoot").AddComponent<CanvasGroup>();
            toggle.onCircle = Child(rect, "OnCircle").AddComponent<CanvasGroup>();
            toggle.offCircle = Child(rect, "OffCircle").AddComponent<CanvasGroup>();
            // Both circles move together, whichever of them is visible.
            toggle.circles = [toggle.onCircle.Transform, toggle.offCircle.Transform];
            toggle.onPositionProvider = Child(rect, "OnPosition").Transform;
            // The providers and the circles share one parent, so their local positions can be
            // compared directly.
            toggle.onPositionProvider.LocalPosition = OnPosition;
            toggle.offPositionProvider = Child(rect, "OffPosition").Transform;
            toggle.offPositionProvider.LocalPosition = OffPosition;
            toggle.isInteractable = interactable;
            toggle._isOn.Value = isOn;
            return toggle;
        }
    }

    private static SceneObject Child(Transform parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        return obj;
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    public void A_toggle_shows_its_starting_look_at_once_when_it_wakes(bool isOn, float onAlpha)
    {
        var toggle = NewToggle(isOn, interactable: true);

        // No frame has run since the toggle was built, so these values come from waking and not
        // from a finished animation.
        Assert.Equal(onAlpha, toggle.onRoot.Alpha);
        Assert.Equal(onAlpha, toggle.onCircle.Alpha);
        Assert.Equal(1f - onAlpha, toggle.offCircle.Alpha);
        Assert.All(toggle.circles, c => Assert.Equal(isOn ? OnPosition : OffPosition, c.LocalPosition));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_click_flips_an_interactable_toggle_and_slides_its_knob_over_a_fifth_of_a_second(bool interactable, bool flips)
    {
        var toggle = NewToggle(isOn: false, interactable);

        // The touch lands in both rows; a toggle that is not interactable is reached by the finger
        // and simply doesn't change.
        Assert.Equal(InterfaceTouchResult.Pressed, _bench.Driver.Click(toggle.SceneObject).Result);
        // Three frames for the click and 12 for the slide, as 0.2 s is 12 frames of 1/60 s. The
        // knob should then have gone from -40 to 40, or have stayed at -40.
        _bench.Frames(3 + 12);

        Assert.Equal(flips, toggle.IsOn.Value);
        Assert.Equal(flips ? 1f : 0f, toggle.onRoot.Alpha, 1e-4f);
        Assert.All(toggle.circles, c => Assert.Equal(flips ? OnPosition.X : OffPosition.X, c.LocalPosition.X, 1e-3f));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_check_box_shows_one_root_for_on_and_the_other_for_off(bool interactable, bool flips)
    {
        CheckBox box;
        using (_bench.Game.Host.Scenes.SuspendWaking())
        {
            var rect = new RectTransform { SizeDelta = new Vector2(100f, 100f) };
            var obj = new SceneObject("Box", rect);
            rect.SetParent(_bench.Root, false);
            obj.AddComponent<Image>();
            box = obj.AddComponent<CheckBox>();
            box.onRoot = Child(rect, "On");
            box.offRoot = Child(rect, "Off");
            box.isInteractable = interactable;
        }
        // The box has woken by now, and with no value set it starts as off.
        Assert.False(box.onRoot.ActiveSelf);
        Assert.True(box.offRoot.ActiveSelf);

        _bench.Driver.Click(box.SceneObject);
        // Just the frames of the click: unlike the toggle's slide, the swap needs no time of its
        // own.
        _bench.Frames(3);

        Assert.Equal(flips, box.onRoot.ActiveSelf);
        Assert.Equal(!flips, box.offRoot.ActiveSelf);
    }
}
