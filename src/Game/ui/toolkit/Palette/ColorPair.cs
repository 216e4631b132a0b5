using VexaConfigs;

namespace ThirdParty.Vexa.Runtime.UI.UiStyleVisualizer;

/// <summary>One palette entry: a named colour.</summary>
public sealed class ColorPair
{
    public ColorUiPaletteType paletteType;
    public PaletteColor color = new();
}
