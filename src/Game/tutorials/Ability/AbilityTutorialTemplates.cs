using System.Numerics;
using Common.UI;
using Engine.Assets;
using Engine.Scenes;
using Game.App.Project;
using Game.Tutorials.Common;
using Game.Tutorials.Overlays;
using Game.Ui.Layout;

namespace Game.Tutorials.Ability;

/// <summary>
/// The ability tutorial's two templates: the handler, and its overlay on "Tutorial" below the lifted button, with a
/// hand pointing up at the button and the caption below it.
/// </summary>
public static class AbilityTutorialTemplates
{
    public const string HandlerKey = "ability-tutorial";
    public const string OverlayKey = "ability-tutorial-ui";
    public const int OverlayOrder = 900;
    public const string Caption = "Tap to cast your ability!";

    // The fingertip on the button's lower rim, the hand below it: the squad stands just above the bar.
    private static readonly Vector2 HandOffset = new(0f, -52f);
    // Below the hand, over the meta screen, from the bottom edge.
    private static readonly Vector2 CaptionOffset = new(0f, PortraitLayout.AbilityBarY - 240f);

    public static Template Handler(string overlayKey) =>
        OverlayKit.Handler(HandlerKey, "AbilityTutorial", obj => obj.AddComponent<AbilityTutorialHandler>().uiTemplate = new AssetReference(overlayKey));

    public static Template Overlay() => new(OverlayKey, parent =>
    {
        var overlay = OverlayKit.Overlay<AbilityUITutorial>(parent, "AbilityUITutorial", SortingLayerNames.Tutorial, OverlayOrder);
        var (canvas, pointer) = (overlay._canvas, overlay.indicatorElementRoots[0]);

        overlay.showUseLayout1 = OverlayKit.Group("Hand", pointer.Transform);
        HandPointerBuilder.Build(overlay.showUseLayout1.Transform, HandOffset);
        // The caption keeps to the middle of the screen wherever the button stands in the bar, clear of a notch.
        overlay.showUseLayout2 = OverlayKit.Group("Caption", CanvasHelper.WithSafeArea(canvas));
        OverlayKit.Caption(overlay.showUseLayout2.Transform, Caption, CaptionOffset, anchor: new Vector2(0.5f, 0f));
        return canvas.SceneObject;
    });
}
