/*
 * Builds the quest panel in code and wires it up. Build makes the canvas, places the panel inside
 * the safe area, then creates the texts, coin, claim button and badge, handing each one to the
 * QuestView or the marker handler that drives it. The texts start empty, since QuestView fills
 * them when a quest arrives. Positions count from the centre of the 680 by 132 panel unless an
 * anchor says otherwise, so a change to PanelSize means checking the offsets below.
 */
using System.Numerics;
using Common.UI;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.FeatureGates;
using Game.App.Scenes;
using Game.Ui.Layout;
using MetaPart.Markers;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;

namespace MetaPart.Quests.Panel;

/// <summary>
/// The quest panel near the top of the fight, clear of the counters above it and the ability bar below:
/// title and description on the left, the progress and the coin reward under them, the claim button on the right
/// with the quest badge on its corner.
/// </summary>
public static class QuestPanelBuilder
{
    public const string ClaimLabel = "CLAIM";
    public static readonly Vector2 PanelSize = new(680f, 132f);

    private static readonly Color PanelFace = Color.FromHex("#22304A");
    private static readonly Color PanelEdge = Color.FromHex("#111827");
    private static readonly Color TitleColor = Color.FromHex("#FFD25E");
    private static readonly Color TextColor = Color.FromHex("#E3E9F2");
    private static readonly Color ProgressColor = Color.FromHex("#9FD8FF");
    private static readonly Color Coin = Color.FromHex("#F2B33D");
    private static readonly Color CoinRim = Color.FromHex("#A8701A");
    private static readonly Color ButtonFace = Color.FromHex("#3FA34D");
    private static readonly Color ButtonEdge = Color.FromHex("#1F5E2A");
    private static readonly Color ButtonText = Color.FromHex("#F4F7FB");
    private static readonly Color BadgeFace = Color.FromHex("#E5484D");

    public static QuestView Build()
    {
        var canvas = SceneKit.RootCanvas("QuestCanvas", "Default", 11, receivesTouches: true);
        canvas.SceneObject.AddComponent<QuestPanelCanvas>();

        // Anchored to the middle of the top edge and placed by its centre: half the height, 66, is
        // added to the distance so that the panel's top edge lands at QuestPanelTop.
        var panel = SceneKit.Place("QuestPanel", CanvasHelper.WithSafeArea(canvas), new Vector2(0.5f, 1f), PanelSize, new Vector2(0f, -PortraitLayout.QuestPanelTop - PanelSize.Y / 2f));
        panel.SceneObject.AddComponent<FeatureVisibilityHandler>().featureType = FeatureType.Quests;
        SceneKit.Image(SceneKit.Stretch("Edge", panel), PanelEdge, 26f);
        // The face is inset by 4 and its last number is smaller by the same amount, 26 - 4 = 22.
        // The coin below follows suit with 17 - 5 = 12, so change these together.
        SceneKit.Image(SceneKit.Stretch("Face", panel, 4f), PanelFace, 22f);

        var view = panel.SceneObject.AddComponent<QuestView>();
        // The left column runs from x -320 to 120, 20 inside the panel's left edge at -340. The
        // claim button begins at 152, which leaves a gap of 32.
        view._name = Text(panel, "Name", new Vector2(-100f, 40f), new Vector2(440f, 40f), 32f, TitleColor);
        view._description = Text(panel, "Description", new Vector2(-100f, 4f), new Vector2(440f, 34f), 24f, TextColor);
        // The bottom row shares y -38: progress from x -320 to -128, the coin from -117 to -83,
        // the reward from -74 to 74.
        view._progress = Text(panel, "Progress", new Vector2(-224f, -38f), new Vector2(192f, 36f), 26f, ProgressColor);

        var coin = SceneKit.Place("RewardIcon", panel, new Vector2(0.5f, 0.5f), new Vector2(34f, 34f), new Vector2(-100f, -38f));
        SceneKit.Image(coin, CoinRim, 17f);
        SceneKit.Image(SceneKit.Stretch("Face", coin, 5f), Coin, 12f);
        // This is the rim's image, on the coin's root object. QuestView switches that object on
        // and off, and the coin's face goes with it as a child.
        view._rewardIcon = coin.SceneObject.Get<Image>()!;
        view._reward = Text(panel, "Reward", new Vector2(0f, -38f), new Vector2(148f, 36f), 26f, Coin);

        var button = SceneKit.Place("ClaimButton", panel, new Vector2(1f, 0.5f), new Vector2(170f, 92f), new Vector2(-103f, 0f));
        // One group on the button's root lets QuestView dim the edge, face, label and badge with a
        // single alpha.
        view._buttonGroup = button.SceneObject.AddComponent<CanvasGroup>();
        SceneKit.Image(SceneKit.Stretch("Edge", button), ButtonEdge, 22f);
        // The face stands on a darker bottom edge.
        var face = SceneKit.Stretch("Face", button);
        // The face is 8 shorter than the 92 high button, and raising it by half of that keeps the
        // tops level, so all 8 units of edge show at the bottom.
        face.SizeDelta = new Vector2(0f, -8f);
        face.AnchoredPosition = new Vector2(0f, 4f);
        SceneKit.Image(face, ButtonFace, 20f);
        SceneKit.Label(SceneKit.Stretch("Label", face), ClaimLabel, 30f, ButtonText).RaycastTarget = false;
        view._button = button.SceneObject.AddComponent<Button>();

        // Centred 4 units inside the button's top right corner, so 16 of its 40 units stick out on
        // each side. It takes no touches, which leaves the corner to the button.
        var badge = SceneKit.Place("QuestBadge", button, new Vector2(1f, 1f), new Vector2(40f, 40f), new Vector2(-4f, -4f));
        SceneKit.Image(badge, BadgeFace, 20f).RaycastTarget = false;
        SceneKit.Label(SceneKit.Stretch("Mark", badge), "!", 28f, ButtonText).RaycastTarget = false;
        var marker = panel.SceneObject.AddComponent<ActivityMarkerHandler>();
        marker._activities = Activities.QuestReadyToComplete;
        marker._activityMarker = badge.SceneObject;
        return view;
    }

    private static Label Text(RectTransform panel, string name, Vector2 at, Vector2 size, float fontSize, Color color)
    {
        var label = SceneKit.Label(SceneKit.Place(name, panel, new Vector2(0.5f, 0.5f), size, at), "", fontSize, color);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        label.RaycastTarget = false;
        return label;
    }
}
