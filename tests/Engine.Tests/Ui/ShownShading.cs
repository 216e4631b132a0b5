using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>A shading of the tests' own: the float <see cref="Shown"/> scales an image's opacity.</summary>
internal sealed class ShownShading : IImageShading
{
    public const string Shown = "Shown";

    public (Color Color, float Opacity) Shade(ImageMaterial material, Color color, float opacity) =>
        (color, opacity * material.GetFloat(Shown, 1f));
}
