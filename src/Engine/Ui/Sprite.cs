using Engine.Assets;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Ui;

/// <summary>
/// A picture for images: a PNG of the content folder, by key. Its size is read at load, without a window;
/// the window's painter makes its texture on first draw and lets it go when the window closes.
/// </summary>
public sealed class Sprite
{
    private Sprite(string path, int width, int height, SliceBorder border)
    {
        Path = path;
        Width = width;
        Height = height;
        Border = border;
    }

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public SliceBorder Border { get; }

    /// <summary>Loads "<paramref name="key"/>.png" under the content folder; a missing or broken file is a logged error and null.</summary>
    public static Sprite? Load(AssetCatalog assets, string key, SliceBorder border = default)
    {
        ArgumentNullException.ThrowIfNull(assets);
        return Load(assets.ContentRoot, key, border);
    }

    /// <summary>Loads "<paramref name="key"/>.png" under <paramref name="contentRoot"/>, for data read before the asset catalog is at hand.</summary>
    public static Sprite? Load(string contentRoot, string key, SliceBorder border = default)
    {
        var path = System.IO.Path.Combine(contentRoot, key + ".png");
        if (!File.Exists(path))
        {
            Log.Error($"No sprite with the key '{key}' ('{path}' is missing).");
            return null;
        }
        var image = Raylib.LoadImage(path);
        try
        {
            if (image.Width <= 0 || image.Height <= 0)
            {
                Log.Error($"The sprite '{key}' could not be read from '{path}'.");
                return null;
            }
            return new Sprite(path, image.Width, image.Height, border);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
