using Engine.Rendering;

namespace ThirdParty.Vexa.Runtime.UI.UiStyleVisualizer;

/// <summary>A colour as the palette file writes it: red, green, blue and alpha from 0 to 1.</summary>
public sealed class PaletteColor
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color ToColor() => Color.FromFloats(r, g, b, a);
}
