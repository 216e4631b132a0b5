/*
 * Gives a button separate graphics for its active and disabled looks. Both methods handle the
 * inactive list last, so a graphic in both lists ends up hidden when active and shown when
 * disabled.
 */
using Engine.Ui;
using ThirdParty.Vexa.Runtime.UI.Buttons;

namespace Korvane.ThirdParty.VexaExtensions.VisibilityHandlers;

/// <summary>Swaps one set of graphics for another.</summary>
public sealed class AffectGraphicsVisibilityInteractableHandler : ButtonDisableViewHandler
{
    public List<Graphic> activeGraphics = [];
    public List<Graphic> inActiveGraphics = [];

    public override void MakeActive()
    {
        GraphicVisibility.Show(activeGraphics);
        GraphicVisibility.Hide(inActiveGraphics);
    }

    public override void MakeDisabled()
    {
        GraphicVisibility.Hide(activeGraphics);
        GraphicVisibility.Show(inActiveGraphics);
    }
}
