using Engine.Scenes;
using Game.App.Device;
using ThirdParty.Vexa.Runtime.UI.Buttons;

namespace Korvane.ThirdParty.VexaExtensions.VisibilityHandlers;

/// <summary>Swaps whole objects; the second list is switched last, so it wins for an object listed in both.</summary>
public sealed class AffectRootVisibilityInteractableHandler : ButtonDisableViewHandler
{
    public List<SceneObject> activeGraphics = [];
    public List<SceneObject> inActiveGraphics = [];

    public override void MakeActive() => Switch(active: true);

    public override void MakeDisabled() => Switch(active: false);

    private void Switch(bool active)
    {
        foreach (var obj in activeGraphics)
            obj.SetActiveSafe(active);
        foreach (var obj in inActiveGraphics)
            obj.SetActiveSafe(!active);
    }
}
