using System.Numerics;
using Engine.Devices;
using Engine.Ui;

namespace Engine.Rendering;

/// <summary>
/// Everything a frame draws goes through here: the window's painter draws with the GPU, the headless back-end's
/// draws nothing or records the calls. A camera's 3-D pass sits between <see cref="BeginCamera"/> and
/// <see cref="EndCamera"/>, in the game's frame; flat drawing is in window pixels under the pushed transforms.
/// </summary>
public interface IPainter
{
    /// <summary>Fills the whole image.</summary>
    void Clear(Color color);

    /// <summary>Starts a camera's pass: its view and projection, its clear, depth testing and the light.</summary>
    void BeginCamera(Camera camera, CameraClearFlags clear, LightSettings light);

    void EndCamera();

    /// <summary>Blended drawing that tests depth but does not write it, both faces shown.</summary>
    void BeginBlended();

    void EndBlended();

    /// <summary>
    /// A lit shape with its object's world matrix, coloured by its material ("_Color"; white without one).
    /// A painter may gather shapes of one mesh and program into one instanced draw, each with its material's values,
    /// as long as the picture is the one drawing them in order would give.
    /// </summary>
    void DrawShape(Shape shape, Material? material, in Matrix4x4 world);

    /// <summary>
    /// A flat-coloured shell <paramref name="width"/> world units larger than the shape, back faces only, so
    /// after the shape itself it shows as an outline around its silhouette.
    /// </summary>
    void DrawSilhouette(Shape shape, in Matrix4x4 world, Color color, float width);

    /// <summary>A soft disc lying flat at <paramref name="centre"/>: solid in the middle, fading to nothing at the rim.</summary>
    void DrawGroundDisc(Vector3 centre, float radius, Color color);

    /// <summary>A flat disc of diameter <paramref name="size"/> facing the camera.</summary>
    void DrawBillboard(Vector3 centre, float size, Color color);

    /// <summary>Starts a flat layer over the 3-D image (an interface canvas); both faces of its shapes show.</summary>
    void BeginScreenLayer();

    void EndScreenLayer();

    /// <summary>Maps the flat drawing that follows through <paramref name="toScreen"/> (on top of any pushed before), until <see cref="PopTransform"/>.</summary>
    void PushTransform(in Matrix4x4 toScreen);

    void PopTransform();

    /// <summary>Clips what follows to a window box, in place of any clip on, until <see cref="EndClip"/>.</summary>
    void BeginClip(ScreenRect box);

    void EndClip();

    void FillRect(float x, float y, float width, float height, Color color);

    /// <summary>A rect with its corners rounded by <paramref name="radius"/>, in the same units.</summary>
    void FillRoundedRect(float x, float y, float width, float height, float radius, Color color);

    /// <summary>A fan of triangles from the first point; with a sprite, each point's UV is its place in <paramref name="area"/>.</summary>
    void FillFan(ReadOnlySpan<Vector2> points, Vector2 area, Sprite? sprite, Color color);

    /// <summary>The part <paramref name="source"/> (sprite pixels) of a sprite stretched over <paramref name="target"/>.</summary>
    void DrawSprite(Sprite sprite, Rect source, Rect target, Color color);

    /// <summary>A sprite over <paramref name="target"/>, nine-sliced by its border.</summary>
    void DrawSlicedSprite(Sprite sprite, Rect target, Color color);

    /// <summary>
    /// Characters of an interface font, each in its own colour or <paramref name="color"/>, the alpha of either
    /// multiplied by <paramref name="alpha"/>; one call for a whole text.
    /// </summary>
    void DrawGlyphs(UiFont font, ReadOnlySpan<TextGlyph> glyphs, Color color, float alpha);

    void DrawText(string text, float x, float y, float size, Color color);

    float MeasureText(string text, float size);
}
