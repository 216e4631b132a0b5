/*
 * Tests how the palette file is loaded, how a palette type is turned into a colour and how
 * appliers paint graphics with it. Start writes the palette into a temporary content directory,
 * starts a host on that directory and returns the static UiStyleVisualizer.Instance. The file has
 * to be there before the first access, because a failed load is remembered for the rest of the
 * run. The static state is therefore reset before and after each test, and each test has a
 * directory of its own.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.Tests.Support;
using ThirdParty.Vexa.Runtime.UI.UiStyleVisualizer;
using ThirdParty.Vexa.Runtime.UI.UiStyleVisualizer.GraphicsUtils;
using TestSupport;
using VexaConfigs;

namespace Game.Tests.Ui.Palette;

[Collection(SerialCollection.Name)]
public sealed class PaletteTests : IDisposable
{
    /// <summary>
    /// Green is listed twice so the tests can tell that the first pair wins. Purple is left out so
    /// that it falls back to the error colour, and Yellow's low alpha shows whether alpha is
    /// applied.
    /// </summary>
    private const string Palette = """
        {
          "paletteSettings": [
            { "paletteType": "Green", "color": { "r": 0.0, "g": 1.0, "b": 0.0, "a": 1.0 } },
            { "paletteType": "Yellow", "color": { "r": 1.0, "g": 1.0, "b": 0.0, "a": 0.2 } },
            { "paletteType": "Green", "color": { "r": 0.0, "g": 0.5, "b": 0.0, "a": 1.0 } }
          ],
          "errorColor": { "r": 1.0, "g": 0.0, "b": 1.0, "a": 1.0 }
        }
        """;

    private static readonly Color Green = new(0, 255, 0);
    private static readonly Color Error = new(255, 0, 255);
    /// <summary>
    /// Matches no palette colour, so an untouched image can be told from a painted one. Its alpha
    /// of 128 should survive painting unless an applier is told to use the palette's.
    /// </summary>
    private static readonly Color Unpainted = new(10, 20, 30, 128);

    private readonly string _content = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Stays null in a test that never calls Start.
    /// </summary>
    private TestHost? _host;

    public PaletteTests()
    {
        UiStyleVisualizer.ResetForTests();
        Directory.CreateDirectory(_content);
    }

    [Theory]
    [InlineData(ColorUiPaletteType.Green, 0, 255, 0)]
    [InlineData(ColorUiPaletteType.Yellow, 255, 255, 0)]
    [InlineData(ColorUiPaletteType.None, 255, 0, 255)]
    [InlineData(ColorUiPaletteType.Purple, 255, 0, 255)]
    public void A_type_takes_its_first_pair_and_a_type_without_one_the_error_colour_also_on_the_second_ask(ColorUiPaletteType type, int r, int g, int b)
    {
        var palette = Start(Palette)!;

        var first = palette.TryGetColor(type);
        // Asked twice so that a result remembered from the first lookup is checked too, including
        // the fallback.
        var second = palette.TryGetColor(type);

        Assert.Equal(((byte)r, (byte)g, (byte)b), (first.R, first.G, first.B));
        Assert.Equal(first, second);
    }

    /// <summary>
    /// Yellow's alpha of 0.2 becomes 0.2 * 255 = 51; without the flag the image keeps its own 128.
    /// </summary>
    [Theory]
    [InlineData(false, 128)]
    [InlineData(true, 51)]
    public void An_applier_takes_the_palettes_red_green_and_blue_and_its_alpha_only_when_told(bool applyAlpha, int alpha)
    {
        Start(Palette);
        var image = Image("Face");

        var applier = image.SceneObject.AddComponent<ImageColorApplier>();
        applier.applyAlphaFromColor = applyAlpha;
        applier.color = ColorUiPaletteType.Yellow;
        applier.ApplyColor();

        Assert.Equal(new Color(255, 255, 0, (byte)alpha), image.Color);
    }

    [Fact]
    public void A_palette_change_repaints_every_live_applier_and_no_destroyed_one()
    {
        var palette = Start(Palette)!;
        var kept = Applied(Image("Kept"), ColorUiPaletteType.Green);
        var gone = Applied(Image("Gone"), ColorUiPaletteType.Green);
        Assert.Equal(Green with { A = Unpainted.A }, kept.Color);
        SceneObject.Destroy(gone.SceneObject);
        // The destruction takes effect during this frame, after which the applier must no longer
        // be repainted.
        _host!.Frames(1);
        // Both images go back to the neutral colour, so whatever changes afterwards comes from the
        // palette notification.
        kept.Color = Unpainted;
        gone.Color = Unpainted;

        // Entry 0 is the first Green pair, the one lookups use. Green of 0.5 gives 127.5, rounded
        // to 128, and blue of 1 gives 255.
        palette.paletteSettings[0].color.g = 0.5f;
        palette.paletteSettings[0].color.b = 1f;
        // Editing the fields tells nobody; this call is what makes the living appliers paint
        // again.
        UiStyleVisualizer.WasPaletteChanged();

        Assert.Equal(new Color(0, 128, 255, 128), kept.Color);
        Assert.Equal(Unpainted, gone.Color);
    }

    [Fact]
    public void A_list_applier_skips_a_missing_graphic_naming_its_object()
    {
        Start(Palette);
        using var log = Log.Capture();
        var image = Image("Face");
        var holder = new SceneObject("Holder");
        var applier = holder.AddComponent<GraphicsColorApplier>();
        applier.color = ColorUiPaletteType.None;
        // The null comes first, so the image is painted only if the loop carries on past it.
        applier.graphics.AddRange([null, image]);

        applier.ApplyColor();

        Assert.Equal(Error with { A = Unpainted.A }, image.Color);
        Assert.Contains("Empty image on Holder", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Without_a_palette_file_each_access_says_so_and_an_applier_leaves_its_colour_as_it_is()
    {
        // Start reads Instance itself, before the capture opens, so that error is not among the
        // three counted below.
        Start(null);
        using var log = Log.Capture();

        var image = Applied(Image("Face"), ColorUiPaletteType.Green);
        Assert.Null(UiStyleVisualizer.Instance);

        Assert.Equal(Unpainted, image.Color);
        // The applier's wake, its paint and the access here.
        Assert.Equal(3, log.Messages(LogLevel.Error).Count(m => m == UiStyleVisualizer.MissingMessage));
    }

    /// <summary>
    /// The rows cover a channel above 1, a type name that is not accepted, a missing alpha and a
    /// missing error colour. Each expects the message to point at the exact entry and field.
    /// </summary>
    [Theory]
    [InlineData("""{ "paletteSettings": [], "errorColor": { "r": 1.0, "g": 0.0, "b": 1.5, "a": 1.0 } }""", "top level, field 'errorColor.b'")]
    [InlineData("""{ "paletteSettings": [ { "paletteType": "Blue", "color": { "r": 1.0, "g": 0.0, "b": 1.0, "a": 1.0 } } ], "errorColor": { "r": 1.0, "g": 0.0, "b": 1.0, "a": 1.0 } }""", "entry paletteSettings[0], field 'paletteType'")]
    [InlineData("""{ "paletteSettings": [ { "paletteType": "Green", "color": { "r": 1.0, "g": 0.0, "b": 1.0 } } ], "errorColor": { "r": 1.0, "g": 0.0, "b": 1.0, "a": 1.0 } }""", "entry paletteSettings[0], field 'color.a'")]
    [InlineData("""{ "paletteSettings": [] }""", "top level, field 'errorColor'")]
    public void A_broken_palette_file_is_an_error_naming_the_file_and_field_then_counts_as_missing(string text, string where)
    {
        // Opened before Start, because the file is read and its error logged inside that call.
        using var log = Log.Capture();
        var palette = Start(text);

        Assert.Null(palette);
        // The detailed error must come first; the general missing message follows it.
        var error = log.Messages(LogLevel.Error).First();
        Assert.Contains(Path.Combine(_content, UiStyleVisualizer.AssetKey + ".json"), error, StringComparison.Ordinal);
        Assert.Contains(where, error, StringComparison.Ordinal);
        Assert.Contains(UiStyleVisualizer.MissingMessage, log.Messages(LogLevel.Error));
        // Never read again in the run, even once the file is mended.
        File.WriteAllText(Path.Combine(_content, UiStyleVisualizer.AssetKey + ".json"), Palette);
        Assert.Null(UiStyleVisualizer.Instance);
    }

    [Fact]
    public void The_games_palette_file_has_the_three_colours_and_a_loud_error_colour()
    {
        // Uses the game's own content instead of the temporary directory, so this checks the real
        // palette file. Instance can load it because the constructor has reset the static state.
        using var game = new HeadlessGame();
        var palette = UiStyleVisualizer.Instance!;

        // Single fails on a duplicate as well as on a missing type.
        Assert.All([ColorUiPaletteType.Green, ColorUiPaletteType.Yellow, ColorUiPaletteType.Purple],
            type => Assert.Single(palette.paletteSettings, p => p.paletteType == type));
        Assert.Equal(Error, palette.TryGetColor(ColorUiPaletteType.None));
    }

    private UiStyleVisualizer? Start(string? paletteText)
    {
        if (paletteText is not null) File.WriteAllText(Path.Combine(_content, UiStyleVisualizer.AssetKey + ".json"), paletteText);
        _host = new TestHost(contentDirectory: _content);
        return UiStyleVisualizer.Instance;
    }

    private static Image Image(string name)
    {
        var image = new SceneObject(name, new RectTransform()).AddComponent<Image>();
        image.Color = Unpainted;
        return image;
    }

    /// <summary>An applier of <paramref name="type"/> on the image's object; it woke with no type yet, so it paints once more.</summary>
    private static Image Applied(Image image, ColorUiPaletteType type)
    {
        var applier = image.SceneObject.AddComponent<ImageColorApplier>();
        applier.color = type;
        applier.ApplyColor();
        return image;
    }

    /// <summary>
    /// The host goes first and the directory last, so nothing is running on the content when it is
    /// deleted.
    /// </summary>
    public void Dispose()
    {
        _host?.Dispose();
        UiStyleVisualizer.ResetForTests();
        Directory.Delete(_content, recursive: true);
    }
}
