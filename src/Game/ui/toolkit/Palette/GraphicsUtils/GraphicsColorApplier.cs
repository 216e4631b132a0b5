using Engine.Ui;
using VexaConfigs;

namespace ThirdParty.Vexa.Runtime.UI.UiStyleVisualizer.GraphicsUtils;

/// <summary>Paints a list of graphics with one palette colour when it wakes and whenever the palette changes.</summary>
public sealed class GraphicsColorApplier : BaseGraphicColorApplier
{
    public List<Graphic?> graphics = [];
    public ColorUiPaletteType color;

    protected override void Awake()
    {
        ApplyColor();
        UiStyleVisualizer.OnColorChanged += ApplyColor;
    }

    protected override void OnDestroy() => UiStyleVisualizer.OnColorChanged -= ApplyColor;

    public void ApplyColor()
    {
        if (PaletteColor(color) is not { } paint) return;
        foreach (var graphic in graphics)
        {
            if (graphic is null || graphic.IsDestroyed) LogEmpty();
            else ApplyColor(graphic, paint);
        }
    }
}
