using System.Numerics;
using Engine.Devices;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// The canvases' drawing, through the frame's painter. Each element is drawn in its rect's "text space": origin
/// at the rect's top-left, x right, y down, in interface units; the element's world matrix maps that onto the window.
/// </summary>
internal static class UiPainter
{
    // Each host draws on its own thread, so each thread keeps its own clip stack.
    [ThreadStatic] private static List<(int X, int Y, int Width, int Height)>? _clips;

    private static List<(int X, int Y, int Width, int Height)> Clips => _clips ??= [];

    public static void BeginCanvas(IPainter painter) => painter.BeginScreenLayer();

    public static void EndCanvas(IPainter painter)
    {
        painter.EndScreenLayer();
        if (Clips.Count > 0) painter.EndClip();
        Clips.Clear();
    }

    /// <summary>Makes the rect's text space current for the shapes that follow, until <see cref="PopRect"/>.</summary>
    public static void PushRect(IPainter painter, RectTransform rect, int screenHeight) => painter.PushTransform(rect.TextToScreen(screenHeight));

    public static void PopRect(IPainter painter) => painter.PopTransform();

    /// <summary>The world (window pixels, y up) to window (y down) flip.</summary>
    public static Matrix4x4 WorldToScreen(float screenHeight) =>
        Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, screenHeight, 0f);

    /// <summary>Clips what follows to the window box around <paramref name="viewport"/>, inside any clip already on.</summary>
    public static void PushClip(IPainter painter, RectTransform viewport)
    {
        var box = ScreenBox(viewport);
        if (Clips.Count > 0) box = Intersect(box, Clips[^1]);
        Clips.Add(box);
        painter.BeginClip(new ScreenRect(box.X, box.Y, box.Width, box.Height));
    }

    public static void PopClip(IPainter painter)
    {
        Clips.RemoveAt(Clips.Count - 1);
        if (Clips.Count > 0)
        {
            var top = Clips[^1];
            painter.BeginClip(new ScreenRect(top.X, top.Y, top.Width, top.Height));
        }
        else
        {
            painter.EndClip();
        }
    }

    public static Color Tint(Color color, float alpha) => color with { A = (byte)MathF.Round(Math.Clamp(color.A * alpha, 0f, 255f)) };

    /// <summary>A rect filled with a colour, its corners rounded by <paramref name="radius"/> units.</summary>
    public static void FillRect(IPainter painter, Rect rect, float radius, Color color)
    {
        if (radius <= 0f || MathF.Min(rect.Width, rect.Height) <= 0f) painter.FillRect(rect.X, rect.Y, rect.Width, rect.Height, color);
        else painter.FillRoundedRect(rect.X, rect.Y, rect.Width, rect.Height, radius, color);
    }

    private static (int X, int Y, int Width, int Height) ScreenBox(RectTransform rect)
    {
        var minX = float.MaxValue;
        var minY = float.MaxValue;
        var maxX = float.MinValue;
        var maxY = float.MinValue;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        foreach (var corner in corners)
        {
            var p = rect.WorldToScreen(corner);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }
        var x = (int)MathF.Floor(minX);
        var y = (int)MathF.Floor(minY);
        return (x, y, Math.Max(0, (int)MathF.Ceiling(maxX) - x), Math.Max(0, (int)MathF.Ceiling(maxY) - y));
    }

    private static (int X, int Y, int Width, int Height) Intersect((int X, int Y, int Width, int Height) a, (int X, int Y, int Width, int Height) b)
    {
        var x = Math.Max(a.X, b.X);
        var y = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return (x, y, Math.Max(0, right - x), Math.Max(0, bottom - y));
    }
}
