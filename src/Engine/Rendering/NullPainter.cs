/*
 * Gives the drawing, camera, clip and transform calls of IPainter empty bodies, so they need no
 * window or GL context. No state is kept, so Begin/End and Push/Pop pairs go unchecked; only
 * MeasureText returns a value, worked out from its arguments alone.
 */
using System.Numerics;
using Engine.Devices;
using Engine.Ui;

namespace Engine.Rendering;

/// <summary>The headless back-end's painter: the frame is walked as in a window and nothing is drawn.</summary>
internal sealed class NullPainter : IPainter
{
    public void Clear(Color color)
    {
    }

    public void BeginCamera(Camera camera, CameraClearFlags clear, LightSettings light)
    {
    }

    public void EndCamera()
    {
    }

    public void BeginBlended()
    {
    }

    public void EndBlended()
    {
    }

    /// <summary>
    /// An undefined shape value passes silently here, while RaylibPainter throws
    /// ArgumentOutOfRangeException for it.
    /// </summary>
    public void DrawShape(Shape shape, Material? material, in Matrix4x4 world)
    {
    }

    public void DrawSilhouette(Shape shape, in Matrix4x4 world, Color color, float width)
    {
    }

    public void DrawGroundDisc(Vector3 centre, float radius, Color color)
    {
    }

    public void DrawBillboard(Vector3 centre, float size, Color color)
    {
    }

    public void BeginScreenLayer()
    {
    }

    public void EndScreenLayer()
    {
    }

    public void PushTransform(in Matrix4x4 toScreen)
    {
    }

    public void PopTransform()
    {
    }

    public void BeginClip(ScreenRect box)
    {
    }

    public void EndClip()
    {
    }

    public void FillRect(float x, float y, float width, float height, Color color)
    {
    }

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color)
    {
    }

    public void FillFan(ReadOnlySpan<Vector2> points, Vector2 area, Sprite? sprite, Color color)
    {
    }

    /// <summary>
    /// The sprite's path is never opened, so a headless run does not show whether its image loads.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect source, Rect target, Color color)
    {
    }

    public void DrawSlicedSprite(Sprite sprite, Rect target, Color color)
    {
    }

    public void DrawGlyphs(UiFont font, ReadOnlySpan<TextGlyph> glyphs, Color color, float alpha)
    {
    }

    public void DrawText(string text, float x, float y, float size, Color color)
    {
    }

    /// <summary>
    /// Counts every UTF-16 char as half the size wide, without a font: "Score" at size 20 gives 5 *
    /// 20 * 0.5 = 50, and an empty string gives 0. RaylibPainter measures its loaded font, so
    /// widths can differ.
    /// </summary>
    public float MeasureText(string text, float size) => text.Length * size * 0.5f;
}
