using System.Numerics;
using Common.UI;
using Engine.Assets;
using Engine.Scenes;
using Game.App.Project;
using Game.Tutorials.Common;
using Game.Tutorials.Overlays;
using Game.Ui.Layout;

namespace Game.Tutorials.FirstFight;

/// <summary>
/// The first fight tutorial's two templates: the handler, and its overlay on "Tutorial" below the lifted elements,
/// with the hand and caption for the gold counter and for each of the three upgrade rows.
/// </summary>
public static class Level1TutorialTemplates
{
    public const string HandlerKey = "main-core-tutorial";
    public const string OverlayKey = "main-core-tutorial-ui";
    public const int OverlayOrder = 900;

    public const string CoinsCaption = "Defeat enemies to earn gold";
    public const string AttackCaption = "Upgrade your attack";
    public const string AttackSpeedCaption = "Upgrade your attack speed";
    public const string HealthCaption = "Upgrade your health";

    // The gold counter sits in the top left corner: the caption goes below it and to the right.
    private static readonly Vector2 CoinsCaptionOffset = new(250f, -180f);
    // The fingertip on the coin's lower rim, the hand below it.
    private static readonly Vector2 CoinsHandOffset = new(0f, -20f);
    // The fingertip on a row's buy button, whose centre stands 240 right of the row's on the full-width panel.
    private static readonly Vector2 RowHandOffset = new(240f, -24f);
    // The upgrade captions stand just above the meta screen, where the ability bar comes later.
    private static readonly Vector2 RowCaptionOffset = new(0f, PortraitLayout.MetaScreenTop + 100f);

    public static Template Handler(string overlayKey) =>
        OverlayKit.Handler(HandlerKey, "Level1Tutorial", obj => obj.AddComponent<Level1TutorialHandler>().uiTemplate = new AssetReference(overlayKey));

    public static Template Overlay() => new(OverlayKey, parent =>
    {
        var overlay = OverlayKit.Overlay<Level1UITutorial>(parent, "Level1UITutorial", SortingLayerNames.Tutorial, OverlayOrder);
        var (canvas, pointer) = (overlay._canvas, overlay.indicatorElementRoots[0]);

        overlay.creditsLayout = OverlayKit.Group("Credits", pointer.Transform);
        HandPointerBuilder.Build(overlay.creditsLayout.Transform, CoinsHandOffset);
        OverlayKit.Caption(overlay.creditsLayout.Transform, CoinsCaption, CoinsCaptionOffset);

        // The captions keep clear of a notch, as the meta screen they stand over does; the vignette covers the whole screen.
        var area = CanvasHelper.WithSafeArea(canvas);
        (overlay.attackImprovementsLayout1, overlay.attackImprovementsLayout2) = RowStep("Attack", area, pointer.Transform, AttackCaption);
        (overlay.attackSpeedImprovementsLayout1, overlay.attackSpeedImprovementsLayout2) = RowStep("AttackSpeed", area, pointer.Transform, AttackSpeedCaption);
        (overlay.healthImprovementsLayout1, overlay.healthImprovementsLayout2) = RowStep("Health", area, pointer.Transform, HealthCaption);
        return canvas.SceneObject;
    });

    /// <summary>One upgrade step's two groups: the hand on the row's buy button, and the caption above the meta screen.</summary>
    private static (Engine.Ui.CanvasGroup Hand, Engine.Ui.CanvasGroup Caption) RowStep(string name, Transform root, Transform pointer, string caption)
    {
        var hand = OverlayKit.Group(name + "Hand", pointer);
        HandPointerBuilder.Build(hand.Transform, RowHandOffset);
        var text = OverlayKit.Group(name + "Caption", root);
        OverlayKit.Caption(text.Transform, caption, RowCaptionOffset, anchor: new Vector2(0.5f, 0f));
        return (hand, text);
    }
}
