using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Ui;

/// <summary>A coloured rect: solid (optionally rounded), or a sprite stretched, nine-sliced or partly filled.</summary>
public sealed class Image : Graphic
{
    private const int RadialSteps = 48;

    private float _fillAmount = 1f;
    private Vector2[]? _radial;
    private int _radialCount;
    private (float Width, float Height, float Fill, bool Clockwise) _radialKey;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Corner radius in interface units for a solid image; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>A radial fill's direction from twelve o'clock.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a <see cref="ImageType.Filled"/> image shows, 0 to 1: a progress bar's value.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Null draws plainly.</summary>
    public ImageMaterial? Material { get; set; }

    internal override void Draw(IPainter painter, float alpha, int screenHeight)
    {
        var (shaded, opacity) = Material is { } material ? material.Shade(Color, alpha) : (Color, alpha);
        var color = UiPainter.Tint(shaded, opacity);
        if (color.A == 0) return;
        var rect = RectTransform.Rect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        UiPainter.PushRect(painter, RectTransform, screenHeight);
        try
        {
            switch (Type)
            {
                case ImageType.Filled:
                    DrawFilled(painter, rect.Width, rect.Height, color);
                    break;
                case ImageType.Sliced when Sprite is { } sliced:
                    painter.DrawSlicedSprite(sliced, new Rect(0, 0, rect.Width, rect.Height), color);
                    break;
                default:
                    DrawPart(painter, new Rect(0, 0, rect.Width, rect.Height), new Rect(0, 0, 1, 1), color);
                    break;
            }
        }
        finally
        {
            UiPainter.PopRect(painter);
        }
    }

    private void DrawFilled(IPainter painter, float width, float height, Color color)
    {
        var f = _fillAmount;
        if (f <= 0f) return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                DrawPart(painter, new Rect(0, 0, width * f, height), new Rect(0, 0, f, 1), color);
                break;
            case FillMethod.Vertical:
                DrawPart(painter, new Rect(0, height * (1 - f), width, height * f), new Rect(0, 1 - f, 1, f), color);
                break;
            default:
                DrawRadial(painter, width, height, color);
                break;
        }
    }

    /// <summary>Draws <paramref name="dest"/> with the part <paramref name="uv"/> (fractions) of the sprite, or solid.</summary>
    private void DrawPart(IPainter painter, Rect dest, Rect uv, Color color)
    {
        if (Sprite is not { } sprite)
        {
            UiPainter.FillRect(painter, dest, CornerRadius, color);
            return;
        }
        var source = new Rect(uv.X * sprite.Width, uv.Y * sprite.Height, uv.Width * sprite.Width, uv.Height * sprite.Height);
        painter.DrawSprite(sprite, source, dest, color);
    }

    private void DrawRadial(IPainter painter, float width, float height, Color color)
    {
        // The fan is trigonometry over many points: made again only when the size or the amount changes.
        var key = (width, height, _fillAmount, FillClockwise);
        if (_radial is null || key != _radialKey)
        {
            _radial ??= new Vector2[RadialSteps + 2 + 4];
            _radialCount = RadialFan(_radial, width, height, _fillAmount);
            if (!FillClockwise) Mirror(_radial.AsSpan(0, _radialCount), width);
            _radialKey = key;
        }
        painter.FillFan(_radial.AsSpan(0, _radialCount), new Vector2(width, height), Sprite, color);
    }

    /// <summary>The fan's points from the centre, clockwise from up, into <paramref name="points"/>; returns how many.</summary>
    private static int RadialFan(Span<Vector2> points, float width, float height, float fillAmount)
    {
        var centre = new Vector2(width / 2f, height / 2f);
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * fillAmount));
        var corner = MathF.Atan2(centre.X, centre.Y);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        var count = 0;
        points[count++] = centre;
        var previous = 0f;
        for (var i = 0; i <= steps; i++)
        {
            var angle = MathF.Tau * fillAmount * i / steps;
            // The rect's corners go in as points of their own, or the fill would cut across them.
            foreach (var c in corners)
            {
                if (c > previous && c < angle) points[count++] = EdgePoint(centre, c);
            }
            points[count++] = EdgePoint(centre, angle);
            previous = angle;
        }
        return count;
    }

    /// <summary>The fan mirrored left to right, its rim walked backwards so its triangles keep their winding.</summary>
    private static void Mirror(Span<Vector2> points, float width)
    {
        foreach (ref var point in points) point.X = width - point.X;
        points[1..].Reverse();
    }

    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        base.CopyFrom(source, remap);
        // A copy makes its own fan: a shared buffer would let one image's points overwrite the other's.
        _radial = null;
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the rect.</summary>
    private static Vector2 EdgePoint(Vector2 centre, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var tx = MathF.Abs(direction.X) > 1e-6f ? centre.X / MathF.Abs(direction.X) : float.MaxValue;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? centre.Y / MathF.Abs(direction.Y) : float.MaxValue;
        return centre + direction * MathF.Min(tx, ty);
    }
}
