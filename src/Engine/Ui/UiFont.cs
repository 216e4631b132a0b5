using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Ui;

/// <summary>
/// The labels' typeface. Glyph widths come from the TrueType file without a window, so text lays out the same
/// headless; with no font on the machine every glyph is half the size wide and the built-in font draws. The
/// window's painter rasterises it on its first glyph.
/// </summary>
public sealed class UiFont
{
    /// <summary>Glyphs are measured and rasterised at this size and scaled from there.</summary>
    internal const int BaseSize = 64;

    private const float FallbackAdvance = 0.5f;
    private const float LineHeightFactor = 1.2f;

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
        "/Library/Fonts/Arial.ttf",
        "C:\\Windows\\Fonts\\arial.ttf",
    ];

    // The machine's typeface is the same for every host, so it is looked for once per process.
    private static UiFont? _default;

    private readonly Dictionary<int, float> _advances;

    private UiFont(string? path, Dictionary<int, float> advances)
    {
        Path = path;
        _advances = advances;
    }

    /// <summary>The TrueType file, or null when the built-in font stands in.</summary>
    public string? Path { get; }

    /// <summary>The first usual system font found, looked for once.</summary>
    public static UiFont Default => LazyInitializer.EnsureInitialized(ref _default, static () => Find(Candidates));

    /// <summary>The first of <paramref name="candidates"/> that exists and reads, else a warning and the built-in font.</summary>
    internal static UiFont Find(IEnumerable<string> candidates)
    {
        foreach (var path in candidates)
        {
            if (File.Exists(path) && ReadAdvances(path) is { } advances) return new UiFont(path, advances);
        }
        Log.Warning("No TrueType font found on this machine (looked for DejaVu Sans); labels use the built-in font.");
        return new UiFont(null, []);
    }

    /// <summary>The pen's step after <paramref name="codepoint"/> at <paramref name="size"/>.</summary>
    internal float Advance(int codepoint, float size)
    {
        if (Path is null) return FallbackAdvance * size;
        if (_advances.TryGetValue(codepoint, out var advance) || _advances.TryGetValue('?', out advance))
            return advance * size / BaseSize;
        return FallbackAdvance * size;
    }

    internal float LineHeight(float size) => LineHeightFactor * size;

    /// <summary>Printable ASCII and Latin-1.</summary>
    internal static readonly int[] Codepoints = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];

    private static unsafe Dictionary<int, float>? ReadAdvances(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (IOException ex)
        {
            Log.Warning($"The font '{path}' could not be read: {ex.Message}");
            return null;
        }
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
        {
            var glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, codepoints, Codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                Log.Warning($"The font '{path}' is not a TrueType font raylib can read.");
                return null;
            }
            try
            {
                var advances = new Dictionary<int, float>(Codepoints.Length);
                for (var i = 0; i < Codepoints.Length; i++)
                {
                    var glyph = glyphs[i];
                    advances[glyph.Value] = glyph.AdvanceX > 0 ? glyph.AdvanceX : glyph.Image.Width;
                }
                return advances;
            }
            finally
            {
                Raylib.UnloadFontData(glyphs, Codepoints.Length);
            }
        }
    }
}
