using ThirdParty.Vexa.Runtime.UI.UiStyleVisualizer;

namespace Game.App.Content;

/// <summary>Reads the palette file: every field present and of its kind, every colour channel from 0 to 1.</summary>
internal static class PaletteContentLoader
{
    /// <exception cref="BrokenContentException">The file names the field that is wrong.</exception>
    public static UiStyleVisualizer Load(string path)
    {
        var file = ContentFile.Read(path);
        var palette = file.Load<UiStyleVisualizer>();
        CheckChannels(file, "errorColor", palette.errorColor);
        for (var i = 0; i < palette.paletteSettings.Count; i++)
            CheckChannels(file, $"paletteSettings[{i}].color", palette.paletteSettings[i].color);
        return palette;
    }

    private static void CheckChannels(ContentFile file, string objectPath, PaletteColor color)
    {
        foreach (var (field, value) in new[] { ("r", color.r), ("g", color.g), ("b", color.b), ("a", color.a) })
        {
            if (value is < 0f or > 1f) throw file.Broken(objectPath, field, $"{value} is outside 0..1, the range of a colour channel.");
        }
    }
}
