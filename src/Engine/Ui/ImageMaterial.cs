using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Named floats that change how an image is drawn, read by the material's <see cref="IImageShading"/>.
/// Images may share one; give an image its own with <see cref="Copy"/> to change it alone.
/// </summary>
public sealed class ImageMaterial(IImageShading? shading = null)
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    /// <summary>Null draws plainly, whatever the floats say.</summary>
    public IImageShading? Shading { get; } = shading;

    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var value) ? value : fallback;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public ImageMaterial Copy()
    {
        var copy = new ImageMaterial(Shading);
        foreach (var (name, value) in _floats)
            copy._floats[name] = value;
        return copy;
    }

    internal (Color Color, float Opacity) Shade(Color color, float opacity) =>
        Shading is null ? (color, opacity) : Shading.Shade(this, color, opacity);
}
