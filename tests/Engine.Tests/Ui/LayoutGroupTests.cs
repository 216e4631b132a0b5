/*
 * Checks where vertical and horizontal layout groups put their children and what sizes they give
 * them. Each test builds a group, sets it up, adds children and runs one frame, because the layout
 * is applied then and not when a property changes. TopLeftIn turns the results into distances from
 * the group's top-left corner, so expected values read like a page, right and down.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class LayoutGroupTests
{
    /// <summary>
    /// Padding takes 10 at each side and 20 above and below, and the children with their gap are 50
    /// + 5 + 30 = 85 high. Centred, the first starts at 20 + (360 - 85) / 2 = 157.5; at the bottom,
    /// at 400 - 20 - 85 = 295. Across, each child is aligned by its own width: (280 - 80) / 2 + 10
    /// = 110 for the second.
    /// </summary>
    [Theory]
    [InlineData(ChildAlignment.UpperLeft, 10f, 20f, 10f, 75f)]
    [InlineData(ChildAlignment.MiddleCenter, 100f, 157.5f, 110f, 212.5f)]
    [InlineData(ChildAlignment.LowerRight, 190f, 295f, 210f, 350f)]
    public void A_vertical_group_stacks_children_with_padding_spacing_and_alignment(
        ChildAlignment alignment, float firstX, float firstY, float secondX, float secondY)
    {
        using var ui = new UiScene();
        var group = UiScene.Corner("Group", ui.Root, 0, 0, 300, 400);
        var layout = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(10, 10, 20, 20);
        layout.Spacing = 5;
        layout.ChildAlignment = alignment;
        var first = UiScene.Corner("First", group, 0, 0, 100, 50);
        // Centre anchors and an uneven pivot show that placement depends on neither.
        var second = UiScene.Rect("Second", group, new(0.5f), new(0.5f), new(0.3f, 0.8f), Vector2.Zero, new(80, 30));

        ui.Test.Frames(1);

        Assert.Equal(new Vector2(firstX, firstY), TopLeftIn(group, first));
        Assert.Equal(new Vector2(secondX, secondY), TopLeftIn(group, second));
        Assert.Equal(new Vector2(80, 30), second.Rect.Size);
    }

    [Fact]
    public void A_horizontal_group_that_controls_sizes_shares_the_width_and_fills_the_height()
    {
        using var ui = new UiScene();
        var group = UiScene.Corner("Group", ui.Root, 0, 0, 300, 400);
        var layout = group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Padding = new Padding(10, 10, 20, 20);
        layout.Spacing = 5;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        var children = Enumerable.Range(0, 4).Select(i => UiScene.Corner($"C{i}", group, 0, 0, 10, 10)).ToArray();
        // An inactive child takes no share and no gap: three children get (300 - 20 - 2 * 5) / 3 =
        // 90 each, 95 apart. It also keeps its own size.
        children[2].SceneObject.SetActive(false);

        ui.Test.Frames(1);

        Assert.Equal([new(10, 20), new(105, 20), new(200, 20)], new[] { children[0], children[1], children[3] }.Select(c => TopLeftIn(group, c)));
        Assert.All(new[] { children[0], children[1], children[3] }, c => Assert.Equal(new Vector2(90, 360), c.Rect.Size));
        Assert.Equal(new Vector2(10, 10), children[2].Rect.Size);
    }

    [Fact]
    public void A_vertical_group_that_controls_widths_stretches_children_across()
    {
        using var ui = new UiScene();
        var group = UiScene.Corner("Group", ui.Root, 0, 0, 300, 400);
        var layout = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        // Only the width is controlled, so the child grows from 10 to 300 across but keeps its
        // height of 40.
        layout.ControlChildWidth = true;
        var child = UiScene.Corner("Child", group, 0, 0, 10, 40);

        ui.Test.Frames(1);

        Assert.Equal(new Vector2(300, 40), child.Rect.Size);
        Assert.Equal(Vector2.Zero, TopLeftIn(group, child));
    }

    /// <summary>The child's top-left corner from the group's top-left, x right and y down.</summary>
    [Fact]
    public void A_group_that_fits_its_content_grows_and_shrinks_along_its_line_with_its_children()
    {
        using var ui = new UiScene();
        // Stretched along the parent's top edge with the pivot at the top. The height of 50
        // matches none of the expected results, so it must be replaced.
        var group = UiScene.Rect("Content", ui.Root, new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(0, 50));
        var layout = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(0, 0, 10, 10);
        layout.Spacing = 5;
        layout.FitContent = true;
        var rows = Enumerable.Range(0, 3).Select(i => UiScene.Corner($"Row{i}", group, 0, 0, 100, 40)).ToList();

        ui.Test.Frames(1);
        Assert.Equal(10 + 3 * 40 + 2 * 5 + 10, group.Rect.Height);
        // Each row above takes 40 and a gap of 5, so the third starts at 10 + 90 = 100.
        Assert.Equal(new Vector2(0, 10 + 2 * 45), TopLeftIn(group, rows[2]));

        rows[2].SceneObject.SetActive(false);
        rows[1].SceneObject.SetActive(false);
        ui.Test.Frames(1);
        Assert.Equal(10 + 40 + 10, group.Rect.Height);

        rows[0].SceneObject.SetActive(false);
        ui.Test.Frames(1);
        // With no active rows only the padding is left, and no gap is subtracted or added.
        Assert.Equal(20, group.Rect.Height);
    }

    /// <summary>
    /// Corner 1 is the top-left. It is brought into the group's space, where y points up, so the
    /// distance down is taken from YMax. Rounding to three decimals lets tests compare vectors
    /// exactly despite transform errors.
    /// </summary>
    private static Vector2 TopLeftIn(RectTransform group, RectTransform child)
    {
        var corner = group.InverseTransformPoint(child.GetWorldCorners()[1]);
        var r = group.Rect;
        return new Vector2(MathF.Round(corner.X - r.XMin, 3), MathF.Round(r.YMax - corner.Y, 3));
    }
}
