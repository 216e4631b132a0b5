using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Game.App.Content;
using VexaConfigs;

namespace ThirdParty.Vexa.Runtime.UI.UiStyleVisualizer;

/// <summary>
/// The interface's named colours, read on first use from the content file "UIStyleVisualizer". The read is never
/// retried: a missing or broken file (its error names the file and field) leaves the palette missing for the run.
/// </summary>
public sealed class UiStyleVisualizer
{
    public const string AssetKey = "UIStyleVisualizer";
    public const string MissingMessage = "No visualisation script";

    public static event Action? OnColorChanged;

    private static UiStyleVisualizer? instance;
    private static bool hasInstance;

    public List<ColorPair> paletteSettings = [];
    public PaletteColor errorColor = new();

    private Dictionary<ColorUiPaletteType, ColorPair>? paletteSettingsCache;

    /// <summary>The palette, or null (said in the log at every access) when its file is missing or broken.</summary>
    public static UiStyleVisualizer? Instance
    {
        get
        {
            if (!hasInstance)
            {
                hasInstance = true;
                instance = Load();
            }
            if (instance is null) Log.Error(MissingMessage);
            return instance;
        }
    }

    /// <summary>The colour of the first pair of <paramref name="colorType"/>, or the error colour when it has none.</summary>
    public Color TryGetColor(ColorUiPaletteType colorType)
    {
        paletteSettingsCache ??= [];
        if (paletteSettingsCache.TryGetValue(colorType, out var cached)) return cached.color.ToColor();
        var pair = paletteSettings.FirstOrDefault(p => p.paletteType == colorType);
        if (pair is null) return errorColor.ToColor();
        paletteSettingsCache[colorType] = pair;
        return pair.color.ToColor();
    }

    /// <summary>Tells every applier to repaint, after the palette was edited.</summary>
    public static void WasPaletteChanged() => OnColorChanged?.Invoke();

    /// <summary>Forgets the loaded palette and every listener, so the next test reads the file afresh.</summary>
    public static void ResetForTests()
    {
        instance = null;
        hasInstance = false;
        OnColorChanged = null;
    }

    private static UiStyleVisualizer? Load()
    {
        if (GameHost.Current is not { } host) return null;
        var path = Path.Combine(host.Assets.ContentRoot, AssetKey + ".json");
        if (!File.Exists(path)) return null;
        try
        {
            return PaletteContentLoader.Load(path);
        }
        catch (BrokenContentException ex)
        {
            Log.Error(ex.Message);
            return null;
        }
    }
}
