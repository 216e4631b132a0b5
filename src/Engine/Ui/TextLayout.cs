using Engine.Rendering;
using Engine.Scenes;
using System.Numerics;

namespace Engine.Ui;

/// <summary>
/// Text broken into lines and placed in a box: x right and y down from the box's top-left. Wrapping breaks at
/// the last space that fits, or inside a word longer than the line.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<PlacedGlyph> _glyphs;

    private TextLayout(List<PlacedGlyph> glyphs)
    {
        _glyphs = glyphs;
        Drawn = ToDrawn(glyphs);
    }

    public ListView<PlacedGlyph> Glyphs => new(_glyphs);

    /// <summary>The glyphs as the painter draws them, made once with the layout: no spaces, a bold one twice.</summary>
    public TextGlyph[] Drawn { get; }

    public static TextLayout Build(
        IReadOnlyList<TextRun> runs, UiFont font, float fontSize, Vector2 box, bool wrap,
        HorizontalAlignment horizontal, VerticalAlignment vertical, TextOverflow overflow)
    {
        var lines = BreakLines(runs, font, fontSize, wrap ? box.X : float.PositiveInfinity);

        var heights = new List<float>(lines.Count);
        var total = 0f;
        foreach (var line in lines)
        {
            var height = LineHeight(line, font, fontSize);
            if (overflow == TextOverflow.Truncate && total + height > box.Y + 0.01f) break;
            heights.Add(height);
            total += height;
        }

        var glyphs = new List<PlacedGlyph>();
        var top = (box.Y - total) * Fraction(vertical);
        for (var l = 0; l < heights.Count; l++)
        {
            var line = lines[l];
            var height = heights[l];
            var largest = height / font.LineHeight(1f);
            var width = line.Count == 0 ? 0f : line[^1].X + line[^1].Advance;
            var left = (box.X - width) * Fraction(horizontal);
            foreach (var g in line)
            {
                // Cells of smaller text sit on the line's baseline, about four fifths down the largest size.
                var y = top + 0.1f * largest + 0.8f * (largest - g.Size);
                glyphs.Add(g with { X = left + g.X, Y = y, LineTop = top, LineHeight = height });
            }
            top += height;
        }
        return new TextLayout(glyphs);
    }

    /// <summary>
    /// The height the text needs at <paramref name="width"/>: its lines broken as <see cref="Build"/> breaks them, each as
    /// tall as its largest glyph's line. Empty text needs none; a width of 0 or less (a rect not sized yet) breaks only
    /// at the text's own line breaks, rather than putting every glyph on a line of its own.
    /// </summary>
    public static float MeasureHeight(IReadOnlyList<TextRun> runs, UiFont font, float fontSize, float width, bool wrap)
    {
        if (runs.All(r => r.Text.Length == 0)) return 0f;
        var lines = BreakLines(runs, font, fontSize, wrap && width > 0f ? width : float.PositiveInfinity);
        var total = 0f;
        foreach (var line in lines) total += LineHeight(line, font, fontSize);
        return total;
    }

    private static float LineHeight(List<PlacedGlyph> line, UiFont font, float fontSize) =>
        font.LineHeight(line.Count == 0 ? fontSize : line.Max(g => g.Size));

    private static TextGlyph[] ToDrawn(List<PlacedGlyph> glyphs)
    {
        var drawn = new List<TextGlyph>(glyphs.Count);
        foreach (var g in glyphs)
        {
            if (g.Codepoint == ' ') continue;
            drawn.Add(new TextGlyph(g.Codepoint, new Vector2(g.X, g.Y), g.Size, g.Color));
            // Bold is the glyph drawn twice, a hair apart.
            if (g.Bold) drawn.Add(new TextGlyph(g.Codepoint, new Vector2(g.X + MathF.Max(1f, g.Size / 24f), g.Y), g.Size, g.Color));
        }
        return [.. drawn];
    }

    /// <summary>The id of the link under a point of text space, or null.</summary>
    public string? LinkAt(Vector2 point)
    {
        foreach (var g in Glyphs)
        {
            if (g.Link is not null && point.X >= g.X && point.X < g.X + g.Advance
                && point.Y >= g.LineTop && point.Y < g.LineTop + g.LineHeight) return g.Link;
        }
        return null;
    }

    private static List<List<PlacedGlyph>> BreakLines(IReadOnlyList<TextRun> runs, UiFont font, float fontSize, float maxWidth)
    {
        var lines = new List<List<PlacedGlyph>> { new() };
        var x = 0f;
        foreach (var run in runs)
        {
            var size = run.Size ?? fontSize;
            foreach (var rune in run.Text.EnumerateRunes())
            {
                var line = lines[^1];
                if (rune.Value == '\n')
                {
                    lines.Add([]);
                    x = 0f;
                    continue;
                }
                var advance = font.Advance(rune.Value, size);
                if (rune.Value != ' ' && x + advance > maxWidth && line.Count > 0)
                {
                    var carried = Wrap(line);
                    lines.Add(carried);
                    line = carried;
                    x = carried.Count == 0 ? 0f : carried[^1].X + carried[^1].Advance;
                }
                line.Add(new PlacedGlyph(rune.Value, x, 0f, advance, size, 0f, 0f, run.Color, run.Bold, run.Link));
                x += advance;
            }
        }
        foreach (var line in lines)
            TrimEnd(line);
        return lines;
    }

    /// <summary>Cuts the line after its last space (or, with none, before the glyph that overflowed); returns the rest, moved to x = 0.</summary>
    private static List<PlacedGlyph> Wrap(List<PlacedGlyph> line)
    {
        var space = line.FindLastIndex(g => g.Codepoint == ' ');
        var start = space >= 0 ? space + 1 : line.Count;
        var carried = line.GetRange(start, line.Count - start);
        line.RemoveRange(start, line.Count - start);
        TrimEnd(line);
        if (carried.Count == 0) return carried;
        var shift = carried[0].X;
        for (var i = 0; i < carried.Count; i++)
            carried[i] = carried[i] with { X = carried[i].X - shift };
        return carried;
    }

    private static void TrimEnd(List<PlacedGlyph> line)
    {
        while (line.Count > 0 && line[^1].Codepoint == ' ') line.RemoveAt(line.Count - 1);
    }

    private static float Fraction(HorizontalAlignment alignment) => alignment switch
    {
        HorizontalAlignment.Center => 0.5f,
        HorizontalAlignment.Right => 1f,
        _ => 0f,
    };

    private static float Fraction(VerticalAlignment alignment) => alignment switch
    {
        VerticalAlignment.Middle => 0.5f,
        VerticalAlignment.Bottom => 1f,
        _ => 0f,
    };
}
