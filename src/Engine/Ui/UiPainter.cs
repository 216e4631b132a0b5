using System.Numerics;
using Engine.Devices;
using Raylib_cs;
using EngineColor = Engine.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Engine.Ui;

/// <summary>
/// Raylib drawing for the canvases. Each element is drawn in its rect's "text space": origin at the rect's
/// top-left, x right, y down, in interface units; the element's world matrix maps that onto the window.
/// </summary>
internal static class UiPainter
{
    // Each host draws on its own thread, so each thread keeps its own clip stack.
    [ThreadStatic] private static List<(int X, int Y, int Width, int Height)>? _clips;

    private static List<(int X, int Y, int Width, int Height)> Clips => _clips ??= [];

    public static void BeginCanvas()
    {
        // Mirrored elements (negative scale) turn their triangles round; nothing of the interface is one-sided.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
    }

    public static void EndCanvas()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (Clips.Count > 0) Raylib.EndScissorMode();
        Clips.Clear();
    }

    /// <summary>Makes the rect's text space current for the shapes that follow, until <see cref="PopRect"/>.</summary>
    public static void PushRect(RectTransform rect)
    {
        var r = rect.Rect;
        var textToLocal = Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(r.XMin, r.YMax, 0f);
        Rlgl.PushMatrix();
        // Raylib keeps matrices the other way round from System.Numerics.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(textToLocal * rect.LocalToWorldMatrix * WorldToScreen(rect.SceneObject.Host.Ui.Screen)));
    }

    public static void PopRect() => Rlgl.PopMatrix();

    /// <summary>The world (window pixels, y up) to window (y down) flip.</summary>
    public static Matrix4x4 WorldToScreen(IScreen screen) =>
        Matrix4x4.CreateScale(1f, -1f, 1f) * Matrix4x4.CreateTranslation(0f, screen.Height, 0f);

    /// <summary>Clips what follows to the window box around <paramref name="viewport"/>, inside any clip already on.</summary>
    public static void PushClip(RectTransform viewport)
    {
        var box = ScreenBox(viewport);
        if (Clips.Count > 0) box = Intersect(box, Clips[^1]);
        Clips.Add(box);
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
    }

    public static void PopClip()
    {
        Clips.RemoveAt(Clips.Count - 1);
        if (Clips.Count > 0)
        {
            var top = Clips[^1];
            Raylib.BeginScissorMode(top.X, top.Y, top.Width, top.Height);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    public static RlColor Tint(EngineColor color, float alpha) =>
        new(color.R, color.G, color.B, (byte)MathF.Round(Math.Clamp(color.A * alpha, 0f, 255f)));

    /// <summary>A rect filled with a colour, its corners rounded by <paramref name="radius"/> units.</summary>
    public static void FillRect(Rectangle rect, float radius, RlColor color)
    {
        var shortSide = MathF.Min(rect.Width, rect.Height);
        if (radius <= 0f || shortSide <= 0f) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, MathF.Min(1f, 2f * radius / shortSide), 8, color);
    }

    /// <summary>A fan of triangles from the first point; with a texture, each point's UV is its place in the rect.</summary>
    public static void FillFan(ReadOnlySpan<Vector2> points, Vector2 rectSize, Texture2D? texture, RlColor color)
    {
        Rlgl.CheckRenderBatchLimit(3 * points.Length);
        Rlgl.SetTexture(texture?.Id ?? 0);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < points.Length; i++)
        {
            Vertex(points[0], rectSize);
            Vertex(points[i], rectSize);
            Vertex(points[i + 1], rectSize);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 p, Vector2 size)
    {
        Rlgl.TexCoord2f(size.X > 0 ? p.X / size.X : 0f, size.Y > 0 ? p.Y / size.Y : 0f);
        Rlgl.Vertex2f(p.X, p.Y);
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
