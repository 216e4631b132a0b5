using Engine.Ui;
using VexaConfigs;

namespace ThirdParty.Vexa.Runtime.UI.UiStyleVisualizer.GraphicsUtils;

/// <summary>Paints one image, by default the one beside it, with a palette colour when it wakes and whenever the palette changes.</summary>
public sealed class ImageColorApplier : BaseGraphicColorApplier
{
    public Image? image;
    public ColorUiPaletteType color;

    protected override void Awake()
    {
        image ??= Get<Image>();
        ApplyColor();
        UiStyleVisualizer.OnColorChanged += ApplyColor;
    }

    protected override void OnDestroy() => UiStyleVisualizer.OnColorChanged -= ApplyColor;

    public void ApplyColor()
    {
        if (PaletteColor(color) is not { } paint) return;
        if (image is null || image.IsDestroyed)
        {
            LogEmpty();
            return;
        }
        ApplyColor(image, paint);
    }
}
