/*
 * Checks how RectTransform turns anchors, pivot, anchored position and size into local, world and
 * screen positions, and that these stay in step after resizing, moving, re-parenting and copying.
 * Tests build rects through UiScene under a root canvas where one unit is 0.5625 pixels, then
 * compare results with numbers worked out by hand. AssertDrawnOverItsRect ties the matrix used for
 * drawing text to the rect's own corners, and the AssertNear helpers absorb float rounding.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class RectTransformTests
{
    /// <summary>
    /// The local position runs from the parent's pivot to the child's pivot, while the rect is
    /// measured from the child's own pivot. In the third row the anchors span the 200x100 parent,
    /// so size delta (-20, -10) gives 180x90, and the middle pivot puts the rect's minimum at (-90,
    /// -45). In the fifth row the anchors hold the top edge at y 50, and the offset of -10 puts the
    /// pivot at 40.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, anchored position, size delta => local position, rect
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 50f, 20f, 0f, 0f, -25f, -10f, 50f, 20f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 5f, 50f, 20f, -90f, -45f, 0f, 0f, 50f, 20f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, 0f, 0f, -90f, -45f, 180f, 90f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 30f, 30f, 95f, 45f, -30f, -30f, 30f, 30f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, 0f, 20f, 0f, 40f, -100f, -20f, 200f, 20f)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0f, 0f, 0f, 0f, 0f, 0f, -50f, -50f, 0f, 0f, 100f, 100f)]
    public void Anchors_pivot_and_size_place_a_child_in_its_parent_rect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float x, float y, float w, float h,
        float localX, float localY, float rectX, float rectY, float rectW, float rectH)
    {
        using var ui = new UiScene();
        // Centred pivot, so this rect runs from (-100, -50) to (100, 50) in its own space.
        var parent = UiScene.Rect("Parent", ui.Root, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100));

        var child = UiScene.Rect("Child", parent, new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(x, y), new(w, h));

        Assert.Equal(new Vector3(localX, localY, 0), child.LocalPosition);
        Assert.Equal(new Rect(rectX, rectY, rectW, rectH), child.Rect);
    }

    [Fact]
    public void A_root_canvas_spans_the_window_at_the_reference_resolution()
    {
        using var ui = new UiScene();

        Assert.Equal(new Vector2(720, 1280), ui.Root.Rect.Size);
        // 405 / 720 and 720 / 1280 both give 0.5625.
        Assert.Equal(0.5625f, ui.Canvas.ScaleFactor, 5);
        var corners = ui.Root.GetWorldCorners();
        // The corners go bottom-left, top-left, top-right, bottom-right with world y pointing up.
        // Screen y points down, so the local top-left (-360, 640) becomes pixel (0, 0).
        AssertNear(new Vector3(0, 0, 0), corners[0]);
        AssertNear(new Vector3(0, 720, 0), corners[1]);
        AssertNear(new Vector3(405, 720, 0), corners[2]);
        AssertNear(new Vector3(405, 0, 0), corners[3]);
        AssertNear(Vector2.Zero, ui.Root.LocalPointToScreenPoint(new Vector2(-360, 640)));
        AssertNear(new Vector2(405, 720), ui.Root.LocalPointToScreenPoint(new Vector2(360, -640)));
    }

    [Fact]
    public void A_parent_resize_replaces_stretched_children_and_tells_of_the_new_size()
    {
        using var ui = new UiScene();
        var parent = UiScene.Rect("Parent", ui.Root, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100));
        var child = UiScene.Rect("Child", parent, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-20, -20));
        var corner = UiScene.Corner("Corner", child, 5, 5, 10, 10);
        var sizes = new List<Vector2>();
        child.SizeChanged += r => sizes.Add(r.Rect.Size);

        parent.SizeDelta = new Vector2(400, 100);

        // The child is 20 smaller than its parent on each axis: 400 - 20 and 100 - 20. Comparing
        // the whole list also proves that the event came exactly once.
        Assert.Equal([new Vector2(380, 80)], sizes);
        // The child's pivot is its middle, so its bottom-left corner lies at (-190, -40), and the
        // anchored offset of 5 is added to that.
        Assert.Equal(new Vector3(-190 + 5, -40 + 5, 0), corner.LocalPosition);
    }

    [Fact]
    public void Writing_the_world_position_moves_the_anchored_position_along()
    {
        using var ui = new UiScene();
        var box = UiScene.Corner("Box", ui.Root, 10, 5, 50, 50);

        // World units are pixels here, so 9 of them are 9 / 0.5625 = 16 canvas units and the
        // anchored x goes from 10 to 26.
        box.Position += new Vector3(9, 0, 0);

        Assert.Equal(10 + 9 / 0.5625f, box.AnchoredPosition.X, 3);
        Assert.Equal(5f, box.AnchoredPosition.Y, 3);
        ui.Root.SceneObject.Get<CanvasScaler>()!.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        ui.Test.Frames(1);
        // A new canvas scale changes where the box appears in the world, but must not be written
        // back into its anchored position.
        Assert.Equal(10 + 9 / 0.5625f, box.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Local_scale_and_rotation_change_what_is_hit()
    {
        using var ui = new UiScene();
        var box = UiScene.Rect("Box", ui.Root, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100, 100));
        // (80, 0) is outside the box's half width of 50 and inside it once doubled to 100. (45,
        // 45) is about 63.6 from the centre; after a turn of 45 degrees it lies straight out along
        // one of the box's axes, where the edge is at 50.
        var beside = ui.Root.LocalPointToScreenPoint(new Vector2(80, 0));
        var nearCorner = ui.Root.LocalPointToScreenPoint(new Vector2(45, 45));
        Assert.False(box.RectangleContainsScreenPoint(beside));
        Assert.True(box.RectangleContainsScreenPoint(nearCorner));

        box.LocalScale = new Vector3(2, 2, 1);
        Assert.True(box.RectangleContainsScreenPoint(beside));

        box.LocalScale = Vector3.One;
        box.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Assert.False(box.RectangleContainsScreenPoint(nearCorner));
    }

    [Fact]
    public void Screen_and_local_points_convert_both_ways_on_a_turned_scaled_rect()
    {
        using var ui = new UiScene();
        // An off-centre pivot, a turn and unequal scales together make the round trip fail if one
        // of them is undone wrongly or in the wrong order.
        var box = UiScene.Rect("Box", ui.Root, new(0.5f), new(0.5f), new(0.25f, 0.75f), new(30, -40), new(120, 80));
        box.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        box.LocalScale = new Vector3(1.5f, 0.5f, 1);
        var local = new Vector2(17, -9);

        var screen = box.LocalPointToScreenPoint(local);

        Assert.True(box.ScreenPointToLocalPoint(screen, out var back));
        AssertNear(local, back);
    }

    [Fact]
    public void Re_parenting_keeps_the_anchored_placement_or_the_screen_spot_as_asked()
    {
        using var ui = new UiScene();
        var left = UiScene.Corner("Left", ui.Root, 0, 0, 200, 200);
        var right = UiScene.Corner("Right", ui.Root, 300, 0, 200, 200);
        var box = UiScene.Corner("Box", left, 10, 10, 50, 50);
        var screen = UiScene.Middle(box);

        // Keeps the screen spot by default: Right starts 300 units further along than Left, so the
        // anchored x becomes 10 - 300 = -290.
        box.SetParent(right);
        AssertNear(screen, UiScene.Middle(box));
        Assert.Equal(new Vector2(-290, 10), box.AnchoredPosition);

        // With false the anchored values are kept instead, so the box shifts on screen and does
        // not return to its first place.
        box.SetParent(left, false);
        Assert.Equal(new Vector2(-290, 10), box.AnchoredPosition);
        Assert.Equal(new Vector3(-290, 10, 0), box.LocalPosition);
    }

    [Fact]
    public void A_copy_keeps_its_placement_under_another_parent()
    {
        using var ui = new UiScene();
        var small = UiScene.Corner("Small", ui.Root, 0, 0, 100, 100);
        var large = UiScene.Corner("Large", ui.Root, 0, 200, 300, 300);
        // Stretched with a size delta of -10, so it is 90x90 under Small and 290x290 once copied
        // under Large. The pivot at zero keeps the rect's origin at (0, 0), and Dot stays at (4,
        // 4) from it.
        var panel = UiScene.Rect("Panel", small, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, new(-10, -10));
        UiScene.Corner("Dot", panel, 4, 4, 2, 2);

        var copy = (RectTransform)SceneObject.Instantiate(panel.SceneObject, large).Transform;

        Assert.Equal(new Rect(0, 0, 290, 290), copy.Rect);
        Assert.Equal(new Vector3(4, 4, 0), copy.Find("Dot")!.LocalPosition);
    }

    [Fact]
    public void Drawing_and_touches_follow_a_rect_after_it_or_its_parent_moves_resizes_or_is_copied()
    {
        using var ui = new UiScene();
        var panel = UiScene.Corner("Panel", ui.Root, 100, 100, 200, 200);
        var box = UiScene.Corner("Box", panel, 10, 10, 50, 50);
        var height = ui.Root.SceneObject.Host.Ui.Screen.Height;
        // Drawing and hit testing are both asked once before the move, so a result kept from here
        // would show up as stale in the checks below.
        AssertDrawnOverItsRect(box, height);
        var before = UiScene.Middle(box);
        Assert.True(box.RectangleContainsScreenPoint(before));

        panel.AnchoredPosition += new Vector2(300, 0);
        AssertDrawnOverItsRect(box, height);
        Assert.False(box.RectangleContainsScreenPoint(before));
        Assert.True(box.RectangleContainsScreenPoint(UiScene.Middle(box)));

        box.SizeDelta = new Vector2(80, 20);
        AssertDrawnOverItsRect(box, height);
        // Moves the rect relative to its own origin: its minimum goes from (0, 0) to (-80, -20)
        // while the size stays the same.
        box.Pivot = Vector2.One;
        AssertDrawnOverItsRect(box, height);

        var copy = (RectTransform)SceneObject.Instantiate(box.SceneObject, ui.Root).Transform;
        AssertDrawnOverItsRect(copy, height);
        Assert.True(copy.RectangleContainsScreenPoint(UiScene.Middle(copy)));
    }

    /// <summary>The text space's top-left and bottom-right land on the window pixels of the rect's own corners.</summary>
    private static void AssertDrawnOverItsRect(RectTransform rect, int screenHeight)
    {
        // Text space starts at the top-left and grows downwards, while the rect's y grows upwards;
        // its zero therefore pairs with (XMin, YMax), and (Width, Height) with (XMax, YMin).
        var r = rect.Rect;
        var toScreen = rect.TextToScreen(screenHeight);
        var topLeft = Vector3.Transform(Vector3.Zero, toScreen);
        var bottomRight = Vector3.Transform(new Vector3(r.Width, r.Height, 0), toScreen);
        AssertNear(rect.LocalPointToScreenPoint(new Vector2(r.XMin, r.YMax)), new Vector2(topLeft.X, topLeft.Y));
        AssertNear(rect.LocalPointToScreenPoint(new Vector2(r.XMax, r.YMin)), new Vector2(bottomRight.X, bottomRight.Y));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
