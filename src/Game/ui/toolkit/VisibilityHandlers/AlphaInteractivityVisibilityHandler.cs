/*
 * Swaps two lists of graphics and sets a canvas group's alpha at once, without a tween. The
 * inactive list is handled last both ways, so it decides for a graphic in both lists.
 */
using Engine.Ui;
using ThirdParty.Vexa.Runtime.UI.Buttons;

namespace Korvane.ThirdParty.VexaExtensions.VisibilityHandlers;

/// <summary>Swaps graphics and dims a group, when one is set.</summary>
public sealed class AlphaInteractivityVisibilityHandler : ButtonDisableViewHandler
{
    public List<Graphic> activeGraphics = [];
    public List<Graphic> inActiveGraphics = [];
    /// <summary>
    /// Null leaves just the graphics swap; with a group set, the defaults take it from 1 to 0.5 on
    /// disabling.
    /// </summary>
    public CanvasGroup? canvasGroup;
    public float activeCanvasAlpha = 1f;
    public float inactiveCanvasAlpha = 0.5f;

    public override void MakeActive()
    {
        GraphicVisibility.Show(activeGraphics);
        GraphicVisibility.Hide(inActiveGraphics);
        if (canvasGroup is not null) canvasGroup.Alpha = activeCanvasAlpha;
    }

    public override void MakeDisabled()
    {
        GraphicVisibility.Hide(activeGraphics);
        GraphicVisibility.Show(inActiveGraphics);
        if (canvasGroup is not null) canvasGroup.Alpha = inactiveCanvasAlpha;
    }
}
