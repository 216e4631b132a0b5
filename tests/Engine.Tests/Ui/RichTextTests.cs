/*
 * Checks the way from markup to glyphs: RichText.Parse splits a string into styled runs,
 * TextLayout.Build places them in a box, and Label.FindLinkAt looks up the link under a screen
 * point. Layout tests use EvenFont, whose glyphs are all half the font size wide, so expected
 * positions can be counted by hand. At size 20 a glyph is 10 wide and a line is 24 high.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class RichTextTests
{
    /// <summary>
    /// Made once for the class and used wherever exact widths matter, as the result does not depend
    /// on the fonts installed.
    /// </summary>
    private static readonly UiFont EvenFont = FallbackFont();

    [Fact]
    public void Markup_turns_into_styled_runs()
    {
        // The space between two tags forms a run of its own, and both the br tag and a plain
        // newline end up as a newline inside one run.
        var runs = RichText.Parse("<color=#ff0000>red</color> <b>bold</b><size=20>s</size>a<br>b\nc");

        Assert.Equal(
        [
            new TextRun("red", new Color(255, 0, 0), false, null, null),
            new TextRun(" ", null, false, null, null),
            new TextRun("bold", null, true, null, null),
            new TextRun("s", null, false, 20f, null),
            new TextRun("a\nb\nc", null, false, null, null),
        ], runs);
    }

    [Fact]
    public void Links_nest_inside_other_styles_and_take_quoted_or_bare_ids()
    {
        // The bold style stays on across both links, and the last two hex digits, 80, become an
        // alpha of 128.
        var runs = RichText.Parse("<b><link=\"terms\">T</link><link=privacy><color=#00FF0080>P</color></link></b>");

        Assert.Equal(
        [
            new TextRun("T", null, true, null, "terms"),
            new TextRun("P", new Color(0, 255, 0, 128), true, null, "privacy"),
        ], runs);
    }

    [Theory]
    [InlineData("<i>x</i>")]
    [InlineData("1 < 2 > 0")]
    [InlineData("<color=#12>x</color>")]
    [InlineData("<size=big>x")]
    [InlineData("</b>x")]
    public void Anything_not_understood_is_shown_as_written(string text)
    {
        var runs = RichText.Parse(text);

        // The parser may cut such text into several runs, so the joined text is compared and then
        // each run is checked for having no style.
        Assert.Equal(text, string.Concat(runs.Select(r => r.Text)));
        Assert.All(runs, r => Assert.Equal(new TextRun(r.Text, null, false, null, null), r));
    }

    [Fact]
    public void Without_a_font_on_the_machine_glyphs_are_half_their_size_wide_and_a_warning_says_so()
    {
        using var capture = Log.Capture();

        var font = UiFont.Find(["/nowhere/none.ttf"]);

        Assert.Null(font.Path);
        Assert.Equal(10f, font.Advance('W', 20));
        Assert.Equal(10f, font.Advance('i', 20));
        Assert.True(capture.Contains(LogLevel.Warning, "No TrueType font"));
    }

    [Fact]
    public void The_machines_font_measures_each_glyph_without_a_window()
    {
        var font = UiFont.Default;

        Assert.NotNull(font.Path);
        Assert.True(font.Advance('i', 32) < font.Advance('W', 32));
        // Advance grows in proportion to the size, so a glyph at 64 is twice as wide as at 32.
        Assert.Equal(2 * font.Advance('m', 32), font.Advance('m', 64), 3);
    }

    /// <summary>
    /// At 10 units a glyph, "aaaa bbbb" takes 90 of 100 and the next word would pass it, so the
    /// line breaks there and the space is dropped. A word of 12 letters in a width of 50 is cut
    /// every five. Double spaces inside a line are kept.
    /// </summary>
    [Theory]
    [InlineData("aaaa bbbb cccc", 100f, "aaaa bbbb|cccc")]
    [InlineData("abcdefghijkl", 50f, "abcde|fghij|kl")]
    [InlineData("one\ntwo  three", 1000f, "one|two  three")]
    public void Wrapping_breaks_at_the_last_space_that_fits_or_inside_a_long_word(string text, float width, string lines)
    {
        var layout = Layout(text, new Vector2(width, 500), wrap: true);

        Assert.Equal(lines, Lines(layout));
    }

    [Fact]
    public void Truncating_drops_the_lines_that_do_not_fit_and_overflow_keeps_them()
    {
        // Two lines of 24 need 48 and fit in 50; a third would need 72.
        var box = new Vector2(1000, 50);

        Assert.Equal("a|b", Lines(Layout("a\nb\nc", box, overflow: TextOverflow.Truncate)));
        Assert.Equal("a|b|c", Lines(Layout("a\nb\nc", box, overflow: TextOverflow.Overflow)));
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 30f, 38f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 60f, 76f)]
    public void Lines_align_in_the_box(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float lineTop)
    {
        // Four glyphs are 40 wide, which leaves 60 to the right or 30 on each side; a 24-high line
        // leaves 76 below or 38 above and below.
        var layout = TextLayout.Build(RichText.Parse("abcd"), EvenFont, 20, new Vector2(100, 100), true, horizontal, vertical, TextOverflow.Overflow);

        Assert.Equal(x, layout.Glyphs[0].X, 3);
        Assert.Equal(lineTop, layout.Glyphs[0].LineTop, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_link_under_a_screen_point_is_found_headless(bool machineFont)
    {
        using var ui = new UiScene();
        var font = machineFont ? UiFont.Default : EvenFont;
        var label = UiScene.Corner("Label", ui.Root, 100, 600, 600, 100).SceneObject.AddComponent<Label>();
        label.Font = font;
        label.FontSize = 20;
        label.Text = "go <link=\"a\">here</link> or <link=\"b\">there</link>";
        // Sums the advances of the chosen font, so the same probe points suit either font.
        float Width(string s) => s.Sum(c => font.Advance(c, 20));

        Assert.Equal("a", label.FindLinkAt(PointInLabel(label, Width("go ") + 2, 10)));
        Assert.Null(label.FindLinkAt(PointInLabel(label, Width("go here o"), 10)));
        Assert.Equal("b", label.FindLinkAt(PointInLabel(label, Width("go here or th"), 10)));
        // The same x as the first probe but 40 down, below the only line.
        Assert.Null(label.FindLinkAt(PointInLabel(label, Width("go ") + 2, 40)));
        // Just inside the first letter, which spans 30 to 40, and the 24-high line; these numbers
        // hold for the even font alone.
        if (!machineFont) Assert.Equal("a", label.FindLinkAt(PointInLabel(label, 31, 23)));
    }

    [Fact]
    public void A_link_on_a_wrapped_line_is_found_where_it_went()
    {
        using var ui = new UiScene();
        var label = UiScene.Corner("Label", ui.Root, 0, 600, 100, 100).SceneObject.AddComponent<Label>();
        label.Font = EvenFont;
        label.FontSize = 20;
        // "read the " fills 90 of the 100 units, so the link moves to the second line, which
        // covers 24 to 48 from the top.
        label.Text = "read the <link=\"policy\">policy</link>";

        Assert.Null(label.FindLinkAt(PointInLabel(label, 5, 10)));
        Assert.Equal("policy", label.FindLinkAt(PointInLabel(label, 5, 34)));
    }

    /// <summary>
    /// Takes x from the label's left edge and y downwards from its top, as a layout does, and flips
    /// y for the rect's upward axis.
    /// </summary>
    private static Vector2 PointInLabel(Label label, float x, float y)
    {
        var r = label.RectTransform.Rect;
        return label.RectTransform.LocalPointToScreenPoint(new Vector2(r.XMin + x, r.YMax - y));
    }

    private static TextLayout Layout(string text, Vector2 box, bool wrap = true, TextOverflow overflow = TextOverflow.Overflow) =>
        TextLayout.Build(RichText.Parse(text), EvenFont, 20, box, wrap, HorizontalAlignment.Left, VerticalAlignment.Top, overflow);

    /// <summary>
    /// Glyphs that share a LineTop form one line, and the lines are joined with bars in the order
    /// they first appear.
    /// </summary>
    private static string Lines(TextLayout layout) =>
        string.Join("|", layout.Glyphs.GroupBy(g => g.LineTop).Select(line => string.Concat(line.Select(g => (char)g.Codepoint))));

    private static UiFont FallbackFont()
    {
        // Holds the warning about the missing font while the lookup runs.
        using var quiet = Log.Capture();
        return UiFont.Find([]);
    }
}
