using Engine.Rendering;
using Engine.Ui;

namespace Game.Ui.Materials;

/// <summary>The interface's image shading: <see cref="DarkFactor"/>, 0 to 1, is how much of the image shows (1 when unset).</summary>
public sealed class DarkFactorShading : IImageShading
{
    public const string DarkFactor = "_DarkFactor";

    public (Color Color, float Opacity) Shade(ImageMaterial material, Color color, float opacity) =>
        (color, opacity * Math.Clamp(material.GetFloat(DarkFactor, 1f), 0f, 1f));
}
