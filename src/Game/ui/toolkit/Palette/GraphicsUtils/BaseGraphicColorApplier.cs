using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace ThirdParty.Vexa.Runtime.UI.UiStyleVisualizer.GraphicsUtils;

/// <summary>Paints graphics with palette colours: red, green and blue always, alpha only when asked to.</summary>
public abstract class BaseGraphicColorApplier : Component
{
    public bool applyAlphaFromColor;

    public void ApplyColor(Graphic graphic, Color color) =>
        graphic.Color = applyAlphaFromColor ? color : color with { A = graphic.Color.A };

    /// <summary>The palette colour of <paramref name="type"/>; null without a palette, which leaves every colour as it is.</summary>
    protected static Color? PaletteColor(VexaConfigs.ColorUiPaletteType type) => UiStyleVisualizer.Instance?.TryGetColor(type);

    protected void LogEmpty() => Engine.Diagnostics.Log.Error("Empty image on " + SceneObject.Name);
}
