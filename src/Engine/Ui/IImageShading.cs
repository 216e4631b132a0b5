using Engine.Rendering;

namespace Engine.Ui;

/// <summary>What an image material's floats do to an image: the game names the floats and gives them their effect.</summary>
public interface IImageShading
{
    /// <summary>The colour and opacity (0 to 1, scaling the colour's alpha) to draw an image of <paramref name="color"/> at <paramref name="opacity"/> with.</summary>
    (Color Color, float Opacity) Shade(ImageMaterial material, Color color, float opacity);
}
