using System.Numerics;
using Common.UI;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;
using Game.Tutorials.Common;
using Game.Ui.Layout;
using MetaPart.Quests.Panel;
using Tutorials.Common.Vignette;

namespace Game.Tutorials.Quest;

/// <summary>
/// The quest tutorial's object and its overlay. The overlay darkens the fight around the quest panel, points a hand
/// at the claim button and says what to do; it takes no touches, so the panel's button stays reachable.
/// </summary>
public static class QuestTutorialTemplates
{
    public const string HandlerKey = "quest-tutorial";
    public const string OverlayKey = "quest-tutorial-ui";
    public const string Caption = "Claim your reward!";

    /// <summary>Above the fight's interface, below the lifted elements of the other tutorials.</summary>
    public const int OverlayOrder = 500;

    private const float HoleMargin = 12f;

    private static readonly Color CaptionColor = Color.FromHex("#FFF4D6");
    private static readonly Color CaptionPlate = Color.FromHex("#1B2432");

    /// <summary>The panel's centre from the top-centre of the screen, in reference pixels.</summary>
    public static Vector2 PanelCentre => new(0f, -PortraitLayout.QuestPanelTop - QuestPanelBuilder.PanelSize.Y / 2f);

    /// <summary>The claim button's centre from the top-centre of the screen: at the panel's right end.</summary>
    public static Vector2 ClaimCentre => PanelCentre + new Vector2(QuestPanelBuilder.PanelSize.X / 2f - 103f, 0f);

    public static Template Handler(string overlayKey) => new(HandlerKey, _ =>
    {
        var obj = new SceneObject("QuestTutorial");
        obj.AddComponent<QuestTutorialHandler>().uiTemplate = overlayKey;
        return obj;
    });

    public static Template Overlay() => new(OverlayKey, _ => BuildOverlay());

    private static SceneObject BuildOverlay()
    {
        var canvas = SceneKit.RootCanvas("QuestTutorialOverlay", SortingLayerNames.Tutorial, OverlayOrder, receivesTouches: false);
        var ui = canvas.SceneObject.AddComponent<QuestUITutorial>();
        ui._canvas = canvas;
        // In the safe area with the quest panel, so the hole stays on it; the dark around the hole reaches far past the screen's edges.
        var root = SceneKit.Stretch("QuestRoot", CanvasHelper.WithSafeArea(canvas));
        ui._questRoot = root.SceneObject.AddComponent<CanvasGroup>();
        ui._questRoot.BlocksRaycasts = false;

        var hole = new VignetteHole(new Vector2(0.5f, 1f), PanelCentre, QuestPanelBuilder.PanelSize + new Vector2(2f * HoleMargin));
        var vignette = VignetteBuilder.Build(root, hole);
        vignette.BlocksRaycasts = false;
        vignette.SceneObject.AddComponent<VignetteViewAutoShow>();
        ui.overlayVignetteView = vignette;

        // Left of the hand, which hangs below the claim button at the panel's right end.
        var captionAt = PanelCentre + new Vector2(-90f, -(QuestPanelBuilder.PanelSize.Y / 2f + HoleMargin + 90f));
        var plate = SceneKit.Place("CaptionPlate", root, new Vector2(0.5f, 1f), new Vector2(480f, 84f), captionAt);
        SceneKit.Image(plate, CaptionPlate, 24f).RaycastTarget = false;
        SceneKit.Label(SceneKit.Stretch("Caption", plate), Caption, 36f, CaptionColor).RaycastTarget = false;

        // The fingertip just under the claim button's lower edge.
        var tip = SceneKit.Place("PointerTip", root, new Vector2(0.5f, 1f), Vector2.Zero, ClaimCentre + new Vector2(0f, -38f));
        ui._pointer = HandPointerBuilder.Build(tip).SceneObject;
        return canvas.SceneObject;
    }
}
