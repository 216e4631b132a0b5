/*
 * Exercises three touch and layering helpers in a headless game: lifting an element onto its own
 * sorted canvas, blocking scroll drags from an object, and a hand that lifts itself. Tests place
 * elements under a shared root canvas, call the helper, and keep the returned handle, whose
 * disposal is the undo. Several undos are disposed twice or out of order, because a handle must
 * undo its own work once and leave other handles' work alone. Removed components are looked for
 * after a frame has run, not straight after the disposal.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;
using Game.Tests.Support;
using Game.Tutorials.Helpers;

namespace Game.Tests.Tutorials;

public sealed class HighlightHelperTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no two tests share a
    /// game. Field initialisers run before the constructor body, so the game exists by the time the
    /// canvas is built in it.
    /// </summary>
    private readonly HeadlessGame _game = new();
    private readonly RectTransform _root;

    public HighlightHelperTests()
    {
        (_, _root) = HeadlessCanvas.Build();
    }

    public void Dispose() => _game.Dispose();

    private RectTransform Element(string name = "Element")
    {
        var rect = SceneKit.Place(name, _root, new Vector2(0.5f, 0.5f), new Vector2(200f, 120f));
        SceneKit.Image(rect, Color.White);
        return rect;
    }

    /// <summary>
    /// Packs the three sorting values into one tuple, so a single assertion compares them together
    /// and a failure shows them side by side.
    /// </summary>
    private static (string Layer, int Order, bool Override) Sorting(Canvas canvas) => (canvas.SortingLayerName, canvas.SortingOrder, canvas.OverrideSorting);

    [Fact]
    public void Lifting_an_element_with_a_canvas_sorts_it_above_and_the_undo_puts_its_own_sorting_back_once()
    {
        var element = Element();
        var canvas = element.SceneObject.AddComponent<Canvas>();
        canvas.SortingOrder = 5;

        var lift = RectTransformCanvasAdder.MoveToCanvas(element, SortingLayerNames.Tutorial, 1000);
        Assert.Equal((SortingLayerNames.Tutorial, 1000, true), Sorting(canvas));
        lift.Dispose();
        // Changing the order between the two disposals exposes a repeated undo: if the second one
        // wrote the saved 5 back, the 7 set here would be lost.
        canvas.SortingOrder = 7;
        lift.Dispose();

        Assert.Equal((SortingLayers.Default, 7, false), Sorting(canvas));
        Assert.Same(canvas, element.SceneObject.Get<Canvas>());
    }

    [Fact]
    public void Lifting_an_element_without_a_canvas_adds_one_that_takes_touches_and_the_undo_removes_both()
    {
        var element = Element();

        var lift = RectTransformCanvasAdder.MoveToCanvas(element, SortingLayerNames.Popup, 10000);
        Assert.Equal((SortingLayerNames.Popup, 10000, true), Sorting(element.SceneObject.Get<Canvas>()!));
        Assert.NotNull(element.SceneObject.Get<GraphicRaycaster>());
        lift.Dispose();
        lift.Dispose();
        // The undo's removals are checked after a frame, so the test does not demand that they
        // happen inside Dispose.
        _game.Frames(1);

        Assert.Null(element.SceneObject.Get<Canvas>());
        Assert.Null(element.SceneObject.Get<GraphicRaycaster>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_element_lifted_twice_stays_lifted_until_the_lift_that_added_the_canvas_is_undone(bool laterFirst)
    {
        var element = Element();
        var first = RectTransformCanvasAdder.MoveToCanvas(element, SortingLayerNames.Tutorial, 1000);
        // The second lift finds the canvas the first one added, so it has the first lift's sorting
        // to restore, not an element without a canvas.
        var second = RectTransformCanvasAdder.MoveToCanvas(element, SortingLayerNames.Popup, 10000);

        if (laterFirst)
        {
            // Undone in reverse order, the second lift must hand back Tutorial at 1000, the values
            // of the first lift, and leave the canvas in place.
            second.Dispose();
            Assert.Equal((SortingLayerNames.Tutorial, 1000, true), Sorting(element.SceneObject.Get<Canvas>()!));
            first.Dispose();
        }
        else
        {
            // Undone in order of creation, the first lift takes the canvas away while the second
            // is still open, and the second undo must then cope without restoring or keeping it.
            first.Dispose();
            second.Dispose();
        }
        _game.Frames(1);

        Assert.Null(element.SceneObject.Get<Canvas>());
    }

    [Fact]
    public void Only_a_lifted_element_takes_touches_through_a_blocking_vignette()
    {
        var element = Element();
        // The vignette sits in the same sorting layer as the later lift, so the order decides: 0
        // for the vignette against 1000 for the element.
        var vignette = SceneKit.RootCanvas("Vignette", SortingLayerNames.Tutorial, 0, receivesTouches: true);
        SceneKit.Image(SceneKit.Stretch("Back", vignette.Transform), new Color(0, 0, 0, 190));
        var driver = new InterfaceDriver(_game.Host);
        _game.Frames(1);

        Assert.Equal(InterfaceTouchResult.Covered, driver.Check(element.SceneObject).Result);
        var lift = RectTransformCanvasAdder.MoveToCanvas(element, SortingLayerNames.Tutorial, 1000);
        Assert.Equal(InterfaceTouchResult.Pressed, driver.Check(element.SceneObject).Result);
        lift.Dispose();
        _game.Frames(1);

        Assert.Equal(InterfaceTouchResult.Covered, driver.Check(element.SceneObject).Result);
    }

    [Fact]
    public void Drags_on_a_blocked_object_stop_scrolling_until_every_block_on_it_is_undone()
    {
        var view = SceneKit.Place("Scroll", _root, new Vector2(0.5f, 0.5f), new Vector2(600f, 600f));
        SceneKit.Image(view, Color.White);
        // Twice the view's height, its top at the view's top: room to scroll up.
        var content = SceneKit.Place("Content", view, new Vector2(0.5f, 1f), new Vector2(600f, 1200f), new Vector2(0f, -600f));
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;
        var item = SceneKit.Place("Item", content, new Vector2(0.5f, 0.75f), new Vector2(200f, 200f));
        SceneKit.Image(item, Color.White);
        // Baseline without a block: four moves of 20 pixels scroll the content by 80. Without it,
        // the zeros below could also come from a view that never scrolls.
        Assert.Equal(80f, Drag(item), 1);
        var first = DenyScrollExtenstion.StopDrag(item.SceneObject);
        var second = DenyScrollExtenstion.StopDrag(item.SceneObject);

        Assert.Equal(0f, Drag(item), 3);
        first.Dispose();
        // The repeated disposal must not release the other block: one instance is left on the
        // item, and drags still move nothing.
        first.Dispose();
        _game.Frames(1);
        Assert.Single(item.SceneObject.GetAll<DenyScrollExtenstion.DenyScrollInstance>());
        Assert.Equal(0f, Drag(item), 3);
        second.Dispose();
        _game.Frames(1);

        Assert.Equal(80f, Drag(item), 1);
    }

    /// <summary>How far a drag of 80 window pixels up from the item's centre moved the scroll content.</summary>
    private float Drag(RectTransform item)
    {
        // The content is taken to be the item's parent, so the item must be its direct child.
        var content = item.Transform.Parent!;
        var before = content.Position;
        var driver = new InterfaceDriver(_game.Host);
        var at = driver.Press(item.SceneObject).Position!.Value;
        _game.Frames(1);
        for (var step = 1; step <= 4; step++)
        {
            // Window y grows downwards, so subtracting moves the pointer up. Offsets are counted
            // from the press point, giving 20, 40, 60 and 80 pixels in turn.
            driver.MoveTo(at - new Vector2(0f, 20f * step));
            _game.Frames(1);
        }
        driver.Release();
        _game.Frames(2);
        var moved = content.Position.Y - before.Y;
        // Puts the content back where it was, so every drag starts from the same position and the
        // results can be compared.
        content.Position = before;
        return moved;
    }

    [Fact]
    public void A_hand_lifts_itself_above_the_popups_a_frame_after_it_is_shown_and_drops_the_lift_when_hidden()
    {
        var hand = Element("Hand");
        // The hand is switched off before its view is added, so the first showing happens under
        // the test's control.
        hand.SceneObject.SetActive(false);
        hand.SceneObject.AddComponent<HandView>();

        hand.SceneObject.SetActive(true);
        // Shown and hidden with no frame between: the pending lift must be dropped, so two frames
        // later there is still no canvas.
        hand.SceneObject.SetActive(false);
        _game.Frames(2);
        Assert.Null(hand.SceneObject.Get<Canvas>());

        hand.SceneObject.SetActive(true);
        // Right after showing there is no canvas yet; the lift comes with the next frame.
        Assert.Null(hand.SceneObject.Get<Canvas>());
        _game.Frames(1);
        Assert.Equal((SortingLayerNames.Popup, HandView.Order, true), Sorting(hand.SceneObject.Get<Canvas>()!));

        hand.SceneObject.SetActive(false);
        _game.Frames(1);
        Assert.Null(hand.SceneObject.Get<Canvas>());
    }
}
