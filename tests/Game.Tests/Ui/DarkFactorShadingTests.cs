/*
 * Checks how the dark factor changes the opacity an image is drawn with, leaving its colour alone.
 */
using Engine.Rendering;
using Engine.Ui;
using Game.Ui.Materials;

namespace Game.Tests.Ui;

public sealed class DarkFactorShadingTests
{
    /// <summary>
    /// The image's opacity is 0.8, so a factor of 0.25 gives 0.2; 3 counts as 1 and -1 as 0.
    /// </summary>
    [Theory]
    [InlineData(null, 0.8f)]
    [InlineData(1f, 0.8f)]
    [InlineData(0.25f, 0.2f)]
    [InlineData(0f, 0f)]
    [InlineData(3f, 0.8f)]
    [InlineData(-1f, 0f)]
    public void The_dark_factor_scales_how_much_of_an_image_shows_and_unset_shows_it_all(float? darkFactor, float opacity)
    {
        var material = new ImageMaterial(new DarkFactorShading());
        if (darkFactor is { } factor) material.SetFloat(DarkFactorShading.DarkFactor, factor);
        var red = new Color(200, 20, 20);

        var (color, shown) = material.Shading!.Shade(material, red, 0.8f);

        Assert.Equal(red, color);
        Assert.Equal(opacity, shown, 5);
    }
}
