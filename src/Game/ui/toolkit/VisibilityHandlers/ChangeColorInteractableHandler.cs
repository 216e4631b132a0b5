using System.Numerics;
using Engine.Rendering;
using Engine.Ui;
using ThirdParty.Vexa.Runtime.UI.Buttons;

namespace Korvane.ThirdParty.VexaExtensions.VisibilityHandlers;

/// <summary>
/// Tints graphics towards a disabled colour and back. The colours to come back to are those the graphics had at the
/// handler's first switch, whichever way it went.
/// </summary>
public sealed class ChangeColorInteractableHandler : ButtonDisableViewHandler
{
    private const float TintSeconds = 0.2f;

    public List<Graphic> affectedGraphics = [];
    public List<GraphicsProvider> graphicsProviders = [];
    public Color deactivatedColor = new(128, 128, 128);

    private Dictionary<Graphic, Color>? _defaultColors;

    public override void MakeActive()
    {
        var defaults = RememberColors();
        foreach (var graphic in AllGraphics())
        {
            // A graphic lent after the first switch has no colour to come back to; it keeps its own.
            if (defaults.TryGetValue(graphic, out var color)) Tint(graphic, color);
        }
    }

    public override void MakeDisabled()
    {
        RememberColors();
        foreach (var graphic in AllGraphics())
            Tint(graphic, deactivatedColor);
    }

    private Dictionary<Graphic, Color> RememberColors()
    {
        if (_defaultColors is not null) return _defaultColors;
        _defaultColors = [];
        foreach (var graphic in AllGraphics())
            _defaultColors[graphic] = graphic.Color;
        return _defaultColors;
    }

    private IEnumerable<Graphic> AllGraphics() => affectedGraphics.Concat(graphicsProviders.SelectMany(p => p.Graphics));

    private void Tint(Graphic graphic, Color color) =>
        SceneObject.Host.Tweens.ToColor(() => ToVector(graphic.Color), c => graphic.Color = Color.FromFloats(c.X, c.Y, c.Z, c.W), ToVector(color), TintSeconds);

    private static Vector4 ToVector(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
}
