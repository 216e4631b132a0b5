/*
 * Checks the height a label reports for its text against line counts worked out by hand and
 * against the glyphs it lays out. The fallback font makes every glyph equally wide, so wrapping
 * can be counted without depending on the fonts of the machine. EvenLabel builds the labels at
 * size 20, which the constant Line relies on. The last test follows the height into a vertical
 * group, where a frame must run before new sizes are read.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class LabelHeightTests
{
    // Without a machine font every glyph is half its size wide: at size 20, 10 units a glyph and 24 a line.
    private static readonly UiFont EvenFont = FallbackFont();
    /// <summary>
    /// Valid only at the font size EvenLabel sets; change both together.
    /// </summary>
    private const float Line = 24f;

    /// <summary>
    /// "aaaa bbbb" is 9 glyphs, 90 units: one line at 100, two at 60. A word too long for the width
    /// is cut, so 10 glyphs at 3 a line make 4 lines. A width of zero or less means no wrapping,
    /// though line breaks still count, and text without visible glyphs has no height.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb", 100f, true, 1)]
    [InlineData("aaaa bbbb", 60f, true, 2)]
    [InlineData("aaaa bbbb cc", 60f, true, 3)]
    [InlineData("abcdefghij", 30f, true, 4)]
    [InlineData("a\nb", 100f, true, 2)]
    [InlineData("aaaa bbbb", 60f, false, 1)]
    [InlineData("", 100f, true, 0)]
    [InlineData("<b></b>", 100f, true, 0)]
    [InlineData("aaaa bbbb", 0f, true, 1)]
    [InlineData("a\nb", 0f, true, 2)]
    [InlineData("aaaa bbbb", -5f, true, 1)]
    public void A_label_measures_the_lines_its_text_wraps_into_at_a_width(string text, float width, bool wrap, int lines)
    {
        using var ui = new UiScene();
        var label = EvenLabel(ui, text, width: 300f);
        label.Wrap = wrap;

        // The label itself is 300 wide, so the narrower cases prove that the argument is used.
        Assert.Equal(lines * Line, label.PreferredHeightAt(width));
    }

    [Fact]
    public void A_line_is_as_tall_as_its_largest_text_and_the_label_measures_at_its_own_width()
    {
        using var ui = new UiScene();
        var label = EvenLabel(ui, "<size=40>A</size>b cccc", width: 60f);

        // "Ab" (20 + 10 wide) stays on a 48-high line; "cccc" wraps onto a 24-high one.
        Assert.Equal(48f + Line, label.PreferredHeight);

        label.Text = "b";
        Assert.Equal(Line, label.PreferredHeight);
    }

    [Theory]
    [InlineData(false, 60f)]
    [InlineData(false, 300f)]
    [InlineData(true, 180f)]
    [InlineData(true, 420f)]
    public void The_measured_height_is_where_the_drawn_text_ends(bool machineFont, float width)
    {
        using var ui = new UiScene();
        var label = EvenLabel(ui, "Keep your <size=28>progress</size> here and read our <link=\"p\">Privacy Policy</link>.\nThanks!", width);
        if (machineFont) label.Font = UiFont.Default;
        // Top alignment in a rect far taller than the text makes line positions count from the
        // top, so the lowest line bottom equals the text height.
        label.VerticalAlignment = VerticalAlignment.Top;
        ((RectTransform)label.Transform).SizeDelta = new Vector2(width, 2000f);

        var drawnBottom = label.Layout.Glyphs.ToArray().Max(g => g.LineTop + g.LineHeight);

        Assert.Equal(drawnBottom, label.PreferredHeight, 3);
    }

    [Fact]
    public void A_vertical_group_gives_a_label_child_its_text_height_unless_a_layout_element_sets_one()
    {
        using var ui = new UiScene();
        var group = UiScene.Rect("Column", ui.Root, new(0.5f), new(0.5f), new(0.5f, 1f), Vector2.Zero, new(300, 0));
        var layout = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(0, 0, 10, 10);
        layout.Spacing = 5;
        layout.FitContent = true;
        layout.ControlChildWidth = true;
        // At its own width of 10 the text would break into four lines, so a height of one line
        // shows that the group's 300 was used.
        var label = EvenLabel(ui, "aaaa", width: 10f, parent: group);
        UiScene.Corner("Button", group, 0, 0, 100, 40);

        ui.Test.Frames(1);
        // Measured at the width the group gives it, not its own 10.
        Assert.Equal(new Vector2(300, Line), label.RectTransform.Rect.Size);
        Assert.Equal(10 + Line + 5 + 40 + 10, group.Rect.Height);

        // Twelve words wrap six to a line: 6 * 4 glyphs and 5 spaces are 290 units, and a seventh
        // word would pass 300.
        label.Text = string.Join(' ', Enumerable.Repeat("aaaa", 12));
        ui.Test.Frames(1);
        Assert.Equal(2 * Line, label.RectTransform.Rect.Height);
        Assert.Equal(10 + 2 * Line + 5 + 40 + 10, group.Rect.Height);

        label.Text = "";
        ui.Test.Frames(1);
        Assert.Equal(0f, label.RectTransform.Rect.Height);

        // The text is still empty here, so the 70 can come only from the layout element.
        label.SceneObject.AddComponent<LayoutElement>().PreferredHeight = 70f;
        ui.Test.Frames(1);
        Assert.Equal(70f, label.RectTransform.Rect.Height);
    }

    private static Label EvenLabel(UiScene ui, string text, float width, RectTransform? parent = null)
    {
        // The height of 30 is no multiple of Line, so it cannot pass for a measured height.
        var rect = UiScene.Corner("Label", parent ?? ui.Root, 0, 0, width, 30);
        var label = rect.SceneObject.AddComponent<Label>();
        label.Font = EvenFont;
        label.FontSize = 20f;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// An empty list gives Find nothing to look for, which leads to the fallback font. The log is
    /// captured only while that call runs.
    /// </summary>
    private static UiFont FallbackFont()
    {
        using var quiet = Log.Capture();
        return UiFont.Find([]);
    }
}
