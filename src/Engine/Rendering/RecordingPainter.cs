/*
 * Turns each drawing call into one DrawCall appended to a single shared list, so list order is
 * call order. The call's kind tells how to read its Place: 3-D kinds store a position plus one
 * size in W, most 2-D kinds store x, y, width and height. Begin and end calls are recorded as they
 * come, without checking that they pair up. MeasureText only computes and records nothing.
 */
using System.Numerics;
using Engine.Devices;
using Engine.Ui;

namespace Engine.Rendering;

/// <summary>
/// Draws nothing and keeps every call in order, so a headless test can check what a frame drew and in which
/// order. <see cref="Forget"/> keeps the list's room, so a recording run past its first frames allocates nothing.
/// </summary>
public sealed class RecordingPainter : IPainter
{
    private readonly List<DrawCall> _calls = [];

    /// <summary>
    /// A live view of the same list: a reference kept across Forget turns empty and then fills with
    /// the next calls.
    /// </summary>
    public IReadOnlyList<DrawCall> Calls => _calls;

    /// <summary>Drops the calls recorded so far.</summary>
    public void Forget() => _calls.Clear();

    public void Clear(Color color) => _calls.Add(new DrawCall(DrawKind.Clear, Color: color));

    /// <summary>
    /// Only the camera is kept; the clear flags and light settings are not part of the record.
    /// </summary>
    public void BeginCamera(Camera camera, CameraClearFlags clear, LightSettings light) =>
        _calls.Add(new DrawCall(DrawKind.BeginCamera, camera));

    public void EndCamera() => _calls.Add(new DrawCall(DrawKind.EndCamera));

    public void BeginBlended() => _calls.Add(new DrawCall(DrawKind.BeginBlended));

    public void EndBlended() => _calls.Add(new DrawCall(DrawKind.EndBlended));

    /// <summary>
    /// Keeps only the translation of the world matrix, with W at 0; rotation and scale are dropped.
    /// A null material is recorded as white.
    /// </summary>
    public void DrawShape(Shape shape, Material? material, in Matrix4x4 world) =>
        _calls.Add(new DrawCall(DrawKind.Shape, material, shape, material?.GetColor(Material.ColorId) ?? Color.White, new Vector4(world.Translation, 0f)));

    public void DrawSilhouette(Shape shape, in Matrix4x4 world, Color color, float width) =>
        _calls.Add(new DrawCall(DrawKind.Silhouette, null, shape, color, new Vector4(world.Translation, width)));

    public void DrawGroundDisc(Vector3 centre, float radius, Color color) =>
        _calls.Add(new DrawCall(DrawKind.GroundDisc, Color: color, Place: new Vector4(centre, radius)));

    public void DrawBillboard(Vector3 centre, float size, Color color) =>
        _calls.Add(new DrawCall(DrawKind.Billboard, Color: color, Place: new Vector4(centre, size)));

    public void BeginScreenLayer() => _calls.Add(new DrawCall(DrawKind.BeginScreenLayer));

    public void EndScreenLayer() => _calls.Add(new DrawCall(DrawKind.EndScreenLayer));

    /// <summary>
    /// Records that a transform was pushed but not its matrix, so places recorded after it stay in
    /// the caller's own coordinates.
    /// </summary>
    public void PushTransform(in Matrix4x4 toScreen) => _calls.Add(new DrawCall(DrawKind.PushTransform));

    public void PopTransform() => _calls.Add(new DrawCall(DrawKind.PopTransform));

    public void BeginClip(ScreenRect box) =>
        _calls.Add(new DrawCall(DrawKind.BeginClip, Place: new Vector4(box.X, box.Y, box.Width, box.Height)));

    public void EndClip() => _calls.Add(new DrawCall(DrawKind.EndClip));

    public void FillRect(float x, float y, float width, float height, Color color) =>
        _calls.Add(new DrawCall(DrawKind.Rect, Color: color, Place: new Vector4(x, y, width, height)));

    public void FillRoundedRect(float x, float y, float width, float height, float radius, Color color) =>
        _calls.Add(new DrawCall(DrawKind.RoundedRect, Color: color, Place: new Vector4(x, y, width, height)));

    /// <summary>
    /// The span cannot outlive the call, so only its length is kept. X and Y are 0 because the area
    /// is a size with no position.
    /// </summary>
    public void FillFan(ReadOnlySpan<Vector2> points, Vector2 area, Sprite? sprite, Color color) =>
        _calls.Add(new DrawCall(DrawKind.Fan, sprite, Color: color, Place: new Vector4(0f, 0f, area.X, area.Y), Count: points.Length));

    public void DrawSprite(Sprite sprite, Rect source, Rect target, Color color) =>
        _calls.Add(new DrawCall(DrawKind.Sprite, sprite, Color: color, Place: new Vector4(target.X, target.Y, target.Width, target.Height)));

    public void DrawSlicedSprite(Sprite sprite, Rect target, Color color) =>
        _calls.Add(new DrawCall(DrawKind.SlicedSprite, sprite, Color: color, Place: new Vector4(target.X, target.Y, target.Width, target.Height)));

    /// <summary>
    /// The recorded colour already has alpha applied through UiPainter.Tint.
    /// </summary>
    public void DrawGlyphs(UiFont font, ReadOnlySpan<TextGlyph> glyphs, Color color, float alpha) =>
        _calls.Add(new DrawCall(DrawKind.Glyphs, font, Color: UiPainter.Tint(color, alpha), Count: glyphs.Length));

    /// <summary>
    /// Z holds the width from MeasureText and W the text size, not a height.
    /// </summary>
    public void DrawText(string text, float x, float y, float size, Color color) =>
        _calls.Add(new DrawCall(DrawKind.Text, text, Color: color, Place: new Vector4(x, y, MeasureText(text, size), size)));

    /// <summary>
    /// Counts half the size per UTF-16 unit, so no font is needed and results are repeatable:
    /// "abcd" at size 20 gives 40, and empty text gives 0.
    /// </summary>
    public float MeasureText(string text, float size) => text.Length * size * 0.5f;
}
