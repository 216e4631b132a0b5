using Engine.Scenes;
using Engine.Ui;

namespace Korvane.ThirdParty.VexaExtensions.VisibilityHandlers;

/// <summary>Lends further graphics to a tinting handler.</summary>
public sealed class GraphicsProvider : Component
{
    public List<Graphic> graphics = [];

    public IReadOnlyList<Graphic> Graphics => graphics;
}
