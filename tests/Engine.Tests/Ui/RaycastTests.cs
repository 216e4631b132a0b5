/*
 * Checks which graphic UiSystem.Raycast picks for a window pixel, and what makes it skip one. Each
 * test builds its own UiScene, lays out overlapping boxes, turns a screen point into the expected
 * hit with UiScene.Middle or the At helper, and disposes the scene at the end. Most boxes overlap
 * on purpose, so a wrongly skipped or wrongly accepted graphic changes the result instead of going
 * unnoticed.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class RaycastTests
{
    [Fact]
    public void The_topmost_target_wins_later_siblings_and_children_over_their_parents()
    {
        using var ui = new UiScene();
        var back = UiScene.Box("Back", ui.Root, 0, 0, 400, 400);
        var first = UiScene.Box("First", back.Transform, 50, 50, 200, 200);
        var second = UiScene.Box("Second", back.Transform, 150, 150, 200, 200);

        // First covers 50 to 250 and Second 150 to 350 on both axes, so (200, 200) lies in both,
        // (100, 100) in First alone, (20, 20) in Back alone and (500, 500) outside the 400-unit
        // Back.
        Assert.Same(second, ui.Ui.Raycast(At(back, 200, 200)));
        Assert.Same(first, ui.Ui.Raycast(At(back, 100, 100)));
        Assert.Same(back, ui.Ui.Raycast(At(back, 20, 20)));
        Assert.Null(ui.Ui.Raycast(At(back, 500, 500)));

        // Sibling order decides between overlapping boxes: once Second comes first, First lies
        // over it at the same point.
        second.Transform.SetAsFirstSibling();
        Assert.Same(first, ui.Ui.Raycast(At(back, 200, 200)));
    }

    [Fact]
    public void A_canvas_sorted_higher_is_hit_before_one_made_later()
    {
        using var ui = new UiScene();
        var top = UiScene.NewCanvas("Top");
        top.SortingOrder = 10;
        var onTop = UiScene.Box("OnTop", top.Transform, 0, 0, 300, 300);
        var later = UiScene.NewCanvas("Later");
        // Covers the same area on a canvas made later, so creation order alone would pick this
        // box.
        UiScene.Box("Below", later.Transform, 0, 0, 300, 300);

        Assert.Same(onTop, ui.Ui.Raycast(UiScene.Middle(onTop)));
    }

    [Fact]
    public void A_canvas_whose_camera_is_off_takes_no_touches()
    {
        using var ui = new UiScene();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var onCamera = UiScene.NewCanvas("OnCamera");
        onCamera.RenderMode = CanvasRenderMode.Camera;
        onCamera.WorldCamera = camera;
        onCamera.SortingOrder = 10;
        var cover = UiScene.Box("Cover", onCamera.Transform, 0, 0, 300, 300);
        ui.Test.Frames(1);
        Assert.Same(cover, ui.Ui.Raycast(UiScene.Middle(cover)));

        // No frame runs between these switches and the raycasts, so the answer has to follow the
        // camera's state at once.
        camera.Enabled = false;
        Assert.Null(ui.Ui.Raycast(UiScene.Middle(cover)));
        camera.Enabled = true;
        Assert.Same(cover, ui.Ui.Raycast(UiScene.Middle(cover)));
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_touches_through_its_children_but_not_a_fresh_group()
    {
        using var ui = new UiScene();
        var below = UiScene.Box("Below", ui.Root, 0, 0, 400, 400);
        var panel = UiScene.Box("Panel", ui.Root, 0, 0, 400, 400);
        var child = UiScene.Box("Child", panel.Transform, 0, 0, 200, 200);
        var island = UiScene.Box("Island", panel.Transform, 200, 200, 200, 200);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var own = island.SceneObject.AddComponent<CanvasGroup>();

        group.BlocksRaycasts = false;

        // Neither group ignores its parents yet, so Panel's setting reaches Island too, although
        // Island has a group of its own that was not told to let touches through.
        Assert.Same(below, ui.Ui.Raycast(UiScene.Middle(child)));
        Assert.Same(below, ui.Ui.Raycast(UiScene.Middle(island)));
        own.IgnoreParentGroups = true;
        Assert.Same(island, ui.Ui.Raycast(UiScene.Middle(island)));
        // A disabled group stops counting even though its BlocksRaycasts is still false.
        group.Enabled = false;
        Assert.Same(child, ui.Ui.Raycast(UiScene.Middle(child)));
    }

    [Theory]
    [InlineData("inactive")]
    [InlineData("disabled")]
    [InlineData("not a target")]
    public void An_inactive_disabled_or_non_target_graphic_is_passed_over(string how)
    {
        using var ui = new UiScene();
        var below = UiScene.Box("Below", ui.Root, 0, 0, 400, 400);
        // Lies exactly over Below, so Below can be hit only if this one is passed over.
        var above = UiScene.Box("Above", ui.Root, 0, 0, 400, 400);

        switch (how)
        {
            case "inactive":
                above.SceneObject.SetActive(false);
                break;
            case "disabled":
                above.Enabled = false;
                break;
            default:
                above.RaycastTarget = false;
                break;
        }

        Assert.Same(below, ui.Ui.Raycast(UiScene.Middle(below)));
    }

    [Fact]
    public void Touches_reach_a_canvas_only_while_it_has_a_graphic_raycaster()
    {
        using var ui = new UiScene();
        var box = UiScene.Box("Box", ui.Root, 0, 0, 400, 400);
        var raycaster = ui.Canvas.SceneObject.Get<GraphicRaycaster>()!;

        raycaster.Enabled = false;
        Assert.Null(ui.Ui.Raycast(UiScene.Middle(box)));
        // Enabled again before it is destroyed, so the next null comes from the missing component
        // and not from the switch; the frame lets the destruction take effect.
        raycaster.Enabled = true;
        Component.Destroy(raycaster);
        ui.Test.Frames(1);
        Assert.Null(ui.Ui.Raycast(UiScene.Middle(box)));

        ui.Canvas.SceneObject.AddComponent<GraphicRaycaster>();
        Assert.Same(box, ui.Ui.Raycast(UiScene.Middle(box)));
    }

    [Fact]
    public void A_nested_canvas_needs_its_own_raycaster()
    {
        using var ui = new UiScene();
        // Stretched over the whole root canvas, so a touch that the nested canvas does not take
        // lands here.
        var below = UiScene.Rect("Below", ui.Root, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<Image>();
        var nested = UiScene.NewCanvas("Nested", ui.Root, raycaster: false);
        var inside = UiScene.Box("Inside", nested.Transform, -100, -100, 200, 200);

        Assert.Same(below, ui.Ui.Raycast(UiScene.Middle(inside)));
        nested.SceneObject.AddComponent<GraphicRaycaster>();
        Assert.Same(inside, ui.Ui.Raycast(UiScene.Middle(inside)));
    }

    [Fact]
    public void Content_scrolled_out_of_a_view_cannot_be_touched()
    {
        using var ui = new UiScene();
        var view = UiScene.Corner("View", ui.Root, 0, 0, 200, 200);
        view.SceneObject.AddComponent<ScrollView>();
        var inside = UiScene.Box("Inside", view, 0, 0, 100, 100);
        // Starts at y 300, above the view's top at 200 but still on the root canvas, so clipping
        // by the view is what hides it.
        var outside = UiScene.Box("Outside", view, 0, 300, 100, 100);

        Assert.Same(inside, ui.Ui.Raycast(UiScene.Middle(inside)));
        Assert.Null(ui.Ui.Raycast(UiScene.Middle(outside)));
    }

    /// <summary>
    /// Takes a point in the image's own space; a Box has its pivot at the bottom-left, so x and y
    /// count from that corner.
    /// </summary>
    private static Vector2 At(Image relativeTo, float x, float y) =>
        relativeTo.RectTransform.LocalPointToScreenPoint(new Vector2(x, y));
}
