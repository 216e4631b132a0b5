/*
 * Creates the meta screen's object tree in code and returns its main pieces as Parts for the
 * caller to wire. Build stacks strips made by Band inside the safe area: the panel, the slot for
 * the windows and the bottom bar. The windows get only a stretched object and a controller here;
 * their content comes from elsewhere, as HeroWindowBuilder does for the hero window.
 * BuildSummonsBadge is a separate step that needs the finished Parts, because it looks up its
 * button in the bar.
 */
using System.Numerics;
using Common.UI;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.FeatureGates;
using Game.App.Scenes;
using Game.Tutorials.Helpers;
using Game.Ui.Layout;
using GameParts.Core.Indicators;
using Korvane.CoreGame.UI.ButtonHandlers;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using MetaPart.Markers;
using Vexa.Runtime.UI.Buttons;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace MetaPart.Windows;

/// <summary>
/// The meta screen below the fight: one panel holding the shown context window over the bottom bar, drawn by the
/// interface camera above the fight's interface (so health bars of battlers behind it stay hidden) and under the popups.
/// </summary>
public static class MetaScreenBuilder
{
    public const string SummonsBarKey = "summon-bar-identifier";
    public const string StatsLabel = "Stats";
    public const string HeroLabel = "Hero";
    public const string SummonsLabel = "Summons";

    private const int CanvasOrder = 20;
    /// <summary>
    /// Used twice, as the layout's spacing and in the button width, so the buttons and their gaps
    /// add up to the bar's usable width.
    /// </summary>
    private const float BarButtonGap = 12f;

    private static readonly Color PanelFace = Color.FromHex("#1C2433");
    private static readonly Color PanelRim = Color.FromHex("#3A4A66");
    private static readonly Color BarFace = Color.FromHex("#141A26");
    private static readonly Color ButtonIdle = Color.FromHex("#2E3B50");
    private static readonly Color ButtonIdleEdge = Color.FromHex("#151C28");
    private static readonly Color ButtonChosen = Color.FromHex("#2F8FD8");
    private static readonly Color ButtonChosenEdge = Color.FromHex("#1A5A8C");
    private static readonly Color ButtonText = Color.FromHex("#F4F7FB");
    private static readonly Color BadgeFace = Color.FromHex("#E5484D");

    /// <summary>What the meta screen is made of, for the scene's installer and for tests.</summary>
    public sealed record Parts(
        Canvas Canvas,
        RectTransform SafeArea,
        ContextWindowsController Windows,
        RectTransform WindowSlot,
        MainWindowController StatsWindow,
        HeroWindowController HeroWindow,
        BottomBarController Bar);

    public static Parts Build(ButtonSettings buttonSettings)
    {
        var canvas = SceneKit.RootCanvas("MetaScreen", SortingLayers.Default, CanvasOrder, receivesTouches: true);
        canvas.SceneObject.AddComponent<UiCameraOnCanvasConfigurer>().canvas = canvas;

        var area = CanvasHelper.WithSafeArea(canvas);
        var panel = Band("Panel", area, 0f, PortraitLayout.MetaScreenTop);
        // The panel takes the touches that land on it, so nothing of the fight behind reacts.
        SceneKit.Image(panel, PanelFace);
        // Panel and safe area share a bottom edge, so the same heights work inside the panel: the
        // rim is the panel's top 4 units.
        SceneKit.Image(Band("Rim", panel, PortraitLayout.MetaScreenTop - 4f, PortraitLayout.MetaScreenTop), PanelRim);

        // Starts at the height where the bar ends, so a window stretched over the slot does not
        // cover the buttons.
        var slot = Band("Windows", area, PortraitLayout.BottomBarHeight, PortraitLayout.MetaScreenTop);
        var windows = slot.SceneObject.AddComponent<ContextWindowsController>();
        // Both windows fill the same slot and lie over each other. Each registers itself with the
        // windows controller in Initialize, which hides it, and the stats window then selects
        // itself as the first one shown.
        var stats = SceneKit.Stretch("StatsWindow", slot).SceneObject.AddComponent<MainWindowController>();
        var hero = SceneKit.Stretch("HeroWindow", slot).SceneObject.AddComponent<HeroWindowController>();

        var bar = BuildBar(area, buttonSettings);
        return new Parts(canvas, area, windows, slot, stats, hero, bar);
    }

    private static BottomBarController BuildBar(Transform parent, ButtonSettings settings)
    {
        var barRect = Band("BottomBar", parent, 0f, PortraitLayout.BottomBarHeight);
        SceneKit.Image(barRect, BarFace);
        var row = SceneKit.Stretch("Buttons", barRect);
        // The layout group positions the buttons, which is why BarButton passes no offset; the
        // order in which they are created under the row is their order on screen.
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = BarButtonGap;
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        var bar = barRect.SceneObject.AddComponent<BottomBarController>();
        bar.buttons.Add(BarButton(row, StatsLabel, ContextWindowContext.Stats, settings));
        bar.buttons.Add(BarButton(row, HeroLabel, ContextWindowContext.Hero, settings));
        var summons = BarButton(row, SummonsLabel, ContextWindowContext.Summons, settings);
        // The summons button alone carries a registry key and a visibility handler bound to a
        // feature. Both sit on its root, so they concern the whole button and not just one of its
        // faces.
        summons.SceneObject.AddComponent<KeyedObjectRegistry>().key = SummonsBarKey;
        summons.SceneObject.AddComponent<FeatureVisibilityHandler>().featureType = FeatureType.Summons;
        bar.buttons.Add(summons);
        return bar;
    }

    /// <summary>The badge on the summons button's corner, shown while any companion is new to the player.</summary>
    public static SceneObject BuildSummonsBadge(Parts screen)
    {
        // Single throws unless exactly one bar button has the summons context, so a missing or
        // doubled button shows up here at once.
        var root = screen.Bar.buttons.Single(b => b.Context == ContextWindowContext.Summons);
        // Parented to the toolkit button's body, so the badge scales with it on a click. Its
        // centre is 8 inside the corner on both axes; with a half size of 22 it reaches 30 inwards
        // and 14 beyond the edge. The corner radius of 22 makes it round.
        var badge = SceneKit.Place("SummonsBadge", root.button.Transform, new Vector2(1f, 1f), new Vector2(44f, 44f), new Vector2(-8f, -8f));
        // Badge and mark take no touches, so a tap on them still reaches the button below.
        SceneKit.Image(badge, BadgeFace, 22f).RaycastTarget = false;
        SceneKit.Label(SceneKit.Stretch("Mark", badge), "!", 32f, ButtonText).RaycastTarget = false;
        // The handler lives on the button's root and not on the badge, so switching the badge off
        // does not switch off the handler that has to show it again.
        root.SceneObject.AddComponent<AnySummonActivityMarkerHandler>()._markerView = badge.SceneObject;
        return badge.SceneObject;
    }

    /// <summary>A root that selects a window, with the toolkit button inside it and a chosen and an idle face.</summary>
    private static BottomBarButton BarButton(RectTransform row, string label, ContextWindowContext context, ButtonSettings settings)
    {
        // Three buttons share the reference width less two margins and the two gaps between them.
        // With a width of 1080 and margins of 24, for instance, each would get (1080 - 48 - 24) /
        // 3 = 336. A fourth button needs both the gap count and the divisor changed.
        var width = (PortraitLayout.Reference.X - 2f * PortraitLayout.Margin - 2f * BarButtonGap) / 3f;
        var root = SceneKit.Place(label + "BarButton", row, new Vector2(0.5f, 0.5f), new Vector2(width, PortraitLayout.BottomBarHeight - 24f));
        var body = SceneKit.Stretch("Body", root);
        var idle = Raised(body, "Idle", ButtonIdle, ButtonIdleEdge);
        var chosen = Raised(body, "Chosen", ButtonChosen, ButtonChosenEdge);
        // Created after both faces, so the text is drawn over whichever one is showing.
        SceneKit.Label(SceneKit.Stretch("Label", body), label, 32f, ButtonText);
        var button = body.SceneObject.AddComponent<Button>();
        button.settings = settings;
        button.scaleOnClick = true;
        // The body scales on a click while the root, which the layout group measures, keeps its
        // size, so the neighbouring buttons do not shift.
        button.scaleTransform = body;
        body.SceneObject.AddComponent<ButtonAudioPlayer>();
        var barButton = root.SceneObject.AddComponent<BottomBarButton>();
        barButton.context = context;
        barButton.button = button;
        // The bar button gets whole face groups, each with its own edge, so swapping the active
        // one changes face and edge together.
        barButton.selectedRoot = chosen.SceneObject;
        barButton.inSelectedRoot = idle.SceneObject;
        return barButton;
    }

    /// <summary>A rounded face over a darker edge showing below it.</summary>
    private static RectTransform Raised(RectTransform parent, string name, Color face, Color edge)
    {
        var root = SceneKit.Stretch(name, parent);
        var under = SceneKit.Stretch("Edge", root);
        // The edge has the face's size but sits 6 lower and is created first, so only a 6 unit
        // strip of it shows.
        under.AnchoredPosition = new Vector2(0f, -6f);
        SceneKit.Image(under, edge, 22f);
        SceneKit.Image(SceneKit.Stretch("Face", root), face, 22f);
        return root;
    }

    /// <summary>A full-width strip of its parent between two heights measured from the parent's bottom edge.</summary>
    private static RectTransform Band(string name, Transform parent, float bottom, float top)
    {
        var rect = SceneKit.Stretch(name, parent);
        // Both anchors lie on the parent's bottom edge and span its width, so a size delta of 0 in
        // X means full width and the one in Y is the height itself. For bottom 100 and top 300 the
        // height is 200 and the centre sits at 200. The top must be the larger value, or the
        // height turns negative.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.SizeDelta = new Vector2(0f, top - bottom);
        rect.AnchoredPosition = new Vector2(0f, (top + bottom) / 2f);
        return rect;
    }
}
