using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Text in a rect, with the <see cref="RichText"/> markup when <see cref="RichText"/> is on. The font size is
/// fixed (no automatic sizing). Layout needs no window, so links can be found headless.
/// </summary>
public sealed class Label : Graphic
{
    private TextLayout? _layout;
    private LayoutKey _layoutKey;
    private (MeasureKey Key, float Height)? _measured;

    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 32f;

    public bool Wrap { get; set; } = true;

    public HorizontalAlignment HorizontalAlignment { get; set; }

    public VerticalAlignment VerticalAlignment { get; set; }

    public TextOverflow Overflow { get; set; }

    /// <summary>Whether tags are read as markup; off shows them as written.</summary>
    public bool RichText { get; set; } = true;

    public UiFont Font { get; set; } = UiFont.Default;

    /// <summary>The id of the <c>&lt;link&gt;</c> under a window pixel (origin top-left), or null.</summary>
    public string? FindLinkAt(Vector2 screenPoint)
    {
        if (!RectTransform.ScreenPointToLocalPoint(screenPoint, out var local)) return null;
        var rect = RectTransform.Rect;
        return Layout.LinkAt(new Vector2(local.X - rect.XMin, rect.YMax - local.Y));
    }

    /// <summary>The height the text needs at the rect's width, with its font size and line heights; 0 with no text.</summary>
    public float PreferredHeight => PreferredHeightAt(RectTransform.Rect.Width);

    /// <summary>
    /// The height the text needs at <paramref name="width"/>, measured as it is drawn; a width of 0 or less breaks only
    /// at the text's own line breaks.
    /// </summary>
    public float PreferredHeightAt(float width)
    {
        var key = new MeasureKey(Text, FontSize, Wrap, RichText, Font, width);
        if (_measured is { } measured && measured.Key == key) return measured.Height;
        var runs = RichText ? Ui.RichText.Parse(Text) : [new TextRun(Text, null, false, null, null)];
        var height = TextLayout.MeasureHeight(runs, Font, FontSize, width, Wrap);
        _measured = (key, height);
        return height;
    }

    internal TextLayout Layout
    {
        get
        {
            var key = new LayoutKey(Text, FontSize, Wrap, HorizontalAlignment, VerticalAlignment, Overflow, RichText, Font, RectTransform.Rect.Size);
            if (_layout is not null && key == _layoutKey) return _layout;
            var runs = RichText ? Ui.RichText.Parse(Text) : [new TextRun(Text, null, false, null, null)];
            _layout = TextLayout.Build(runs, Font, FontSize, key.Box, Wrap, HorizontalAlignment, VerticalAlignment, Overflow);
            _layoutKey = key;
            return _layout;
        }
    }

    internal override void Draw(IPainter painter, float alpha, int screenHeight)
    {
        var drawn = Layout.Drawn;
        if (drawn.Length == 0) return;
        UiPainter.PushRect(painter, RectTransform, screenHeight);
        try
        {
            painter.DrawGlyphs(Font, drawn, Color, alpha);
        }
        finally
        {
            UiPainter.PopRect(painter);
        }
    }

    private readonly record struct LayoutKey(
        string Text, float Size, bool Wrap, HorizontalAlignment Horizontal, VerticalAlignment Vertical,
        TextOverflow Overflow, bool Rich, UiFont Font, Vector2 Box);

    private readonly record struct MeasureKey(string Text, float Size, bool Wrap, bool Rich, UiFont Font, float Width);
}
