using Engine.Ui;
using Game.App.Device;

namespace Korvane.ThirdParty.VexaExtensions.VisibilityHandlers;

/// <summary>Showing a graphic activates its object and enables it; hiding only disables the graphic, its object stays active.</summary>
internal static class GraphicVisibility
{
    public static void Show(IEnumerable<Graphic> graphics)
    {
        foreach (var graphic in graphics)
        {
            graphic.SceneObject.SetActiveSafe(true);
            graphic.Enabled = true;
        }
    }

    public static void Hide(IEnumerable<Graphic> graphics)
    {
        foreach (var graphic in graphics)
            graphic.Enabled = false;
    }
}
