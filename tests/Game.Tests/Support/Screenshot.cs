/*
 * Copies an image file into a managed colour array, so pixels can still be checked after the
 * native image is gone.
 */
using Raylib_cs;
using Color = Engine.Rendering.Color;

namespace Game.Tests.Support;

/// <summary>A PNG read back for pixel checks.</summary>
internal sealed class Screenshot
{
    private readonly Color[,] _pixels;

    private Screenshot(Color[,] pixels) => _pixels = pixels;

    public int Width => _pixels.GetLength(0);

    public int Height => _pixels.GetLength(1);

    public Color Pixel(int x, int y) => _pixels[x, y];

    public static Screenshot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // The first index is x and the second y; Width and Height depend on that order through
            // GetLength.
            var pixels = new Color[image.Width, image.Height];
            for (var x = 0; x < image.Width; x++)
            {
                for (var y = 0; y < image.Height; y++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    pixels[x, y] = new Color(c.R, c.G, c.B, c.A);
                }
            }
            return new Screenshot(pixels);
        }
        finally
        {
            // The image is held in native memory that the garbage collector does not free, so it
            // is unloaded even when the copy throws.
            Raylib.UnloadImage(image);
        }
    }
}
