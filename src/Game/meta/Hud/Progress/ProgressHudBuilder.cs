using System.Numerics;
using Common.UI;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.FeatureGates;
using Game.App.Scenes;
using Game.Ui.Layout;
using GameParts.Core.Indicators;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;

namespace MetaPart.Hud.Progress;

/// <summary>
/// The top right of the fight, beside the gold counter: the wave's name, and under it the progress bar with its
/// three looks (the sections towards the next boss, the red call-the-boss button, the boss's health with a gold rim).
/// The bar follows the wave-indicator gate; the name always shows.
/// </summary>
public static class ProgressHudBuilder
{
    public const string CallTheBossLabel = "CALL THE BOSS";
    public const string BorderTemplateKey = "hud/progress-border";

    /// <summary>The strip the HUD takes along the top edge of the 720x1280 reference, left of it the gold counter.</summary>
    public static readonly Vector2 HudSize = new(420f, PortraitLayout.TopStripHeight);
    private static readonly Vector2 HudCentreFromTopRight = new(-230f, -PortraitLayout.TopStripHeight / 2f);
    private static readonly Vector2 BarSize = new(420f, 40f);
    private static readonly Vector2 CallButtonSize = new(420f, 96f);

    private static readonly Color Panel = new(16, 20, 32, 200);
    private static readonly Color Track = new(18, 20, 28, 220);
    private static readonly Color ProgressFill = Color.FromHex("#5AB8FF");
    private static readonly Color Border = new(10, 12, 20, 235);
    private static readonly Color Text = Color.FromHex("#FFF6DC");
    private static readonly Color Shadow = new(10, 12, 20, 230);
    private static readonly Color BossRim = Color.FromHex("#FFC83D");
    private static readonly Color BossTrail = Color.FromHex("#FFF1C9");
    private static readonly Color CallFace = Color.FromHex("#D93A2F");
    private static readonly Color CallEdge = Color.FromHex("#7A1D16");

    public static ProgressHud Build()
    {
        var canvas = SceneKit.RootCanvas("ProgressHud", SortingLayers.Default, 12, receivesTouches: true);
        // On the interface camera like the rest of the fight's interface: an overlay canvas would draw over the
        // popups' shades and the tutorials' dark layers.
        canvas.SceneObject.AddComponent<UiCameraOnCanvasConfigurer>().canvas = canvas;
        var hud = SceneKit.Place("Hud", CanvasHelper.WithSafeArea(canvas), Vector2.One, HudSize, HudCentreFromTopRight);

        var title = hud.SceneObject.AddComponent<CurrentLocationIndicator>();
        title.levelLabel = BuildTitle(hud);

        var indicator = SceneKit.Stretch("WaveIndicator", hud);
        indicator.SceneObject.AddComponent<FeatureVisibilityHandler>().featureType = FeatureType.WaveIndicator;
        var bar = indicator.SceneObject.AddComponent<ProgressBar>();
        BuildLocationProgress(indicator, bar);
        BuildCallTheBoss(indicator, bar);
        BuildBossHealth(indicator, bar);
        bar._borderImageTemplate = new Template(BorderTemplateKey, BuildBorder);
        // Until the run's state arrives, a frame after start, the bar shows the way to the boss.
        bar.callBossRoot.SetActive(false);
        bar.bossHealthBarRoot.SetActive(false);
        return new ProgressHud(canvas, bar, title);
    }

    private static Label BuildTitle(RectTransform hud)
    {
        var root = SceneKit.Place("Title", hud, new Vector2(0.5f, 1f), new Vector2(HudSize.X, 48f), new Vector2(0f, -38f));
        // A dark pill keeps the name readable over any ground.
        SceneKit.Image(root, Panel, 24f).RaycastTarget = false;
        var label = SceneKit.Label(SceneKit.Stretch("Name", root, 4f), "", 30f, Text);
        label.RaycastTarget = false;
        label.Wrap = false;
        return label;
    }

    private static void BuildLocationProgress(RectTransform indicator, ProgressBar bar)
    {
        var root = SceneKit.Place("LocationProgress", indicator, new Vector2(0.5f, 1f), BarSize, new Vector2(0f, -90f));
        SceneKit.Image(root, Panel, BarSize.Y / 2f).RaycastTarget = false;
        var (slider, area) = Slider(root, "Track", ProgressFill, 6f);
        bar.slider = slider;
        bar._fillRect = area;
        bar.locationProgressRoot = root.SceneObject;
    }

    private static void BuildCallTheBoss(RectTransform indicator, ProgressBar bar)
    {
        var root = SceneKit.Place("CallTheBoss", indicator, new Vector2(0.5f, 1f), CallButtonSize, new Vector2(0f, -114f));
        var button = SceneKit.Stretch("Button", root);
        button.SceneObject.AddComponent<CanvasGroup>();
        SceneKit.Image(button, BossRim, 28f);
        SceneKit.Image(SceneKit.Stretch("Edge", button, 4f), CallEdge, 24f).RaycastTarget = false;
        // The face stands on a darker bottom edge.
        var face = SceneKit.Stretch("Face", button, 4f);
        face.SizeDelta += new Vector2(0f, -8f);
        face.AnchoredPosition = new Vector2(0f, 4f);
        SceneKit.Image(face, CallFace, 22f).RaycastTarget = false;
        var shadow = SceneKit.Label(SceneKit.Stretch("Shadow", face), CallTheBossLabel, 38f, Shadow);
        shadow.RectTransform.AnchoredPosition = new Vector2(2f, -3f);
        shadow.RaycastTarget = false;
        SceneKit.Label(SceneKit.Stretch("Label", face), CallTheBossLabel, 38f, Text).RaycastTarget = false;
        bar._callTheBossButton = button.SceneObject.AddComponent<Engine.Ui.Button>();
        bar.callBossRoot = root.SceneObject;
    }

    private static void BuildBossHealth(RectTransform indicator, ProgressBar bar)
    {
        var root = SceneKit.Place("BossHealth", indicator, new Vector2(0.5f, 1f), BarSize, new Vector2(0f, -90f));
        SceneKit.Image(SceneKit.Stretch("Rim", root, -3f), BossRim, BarSize.Y / 2f + 3f).RaycastTarget = false;
        SceneKit.Image(root, Panel, BarSize.Y / 2f).RaycastTarget = false;
        var health = SceneKit.Stretch("HealthBar", root, 6f);
        SceneKit.Image(health, Track, BarSize.Y / 2f - 6f).RaycastTarget = false;
        var indicatorBar = health.SceneObject.AddComponent<HealthIndicator>();
        indicatorBar.lagSlider = Slider(health, "Trail", BossTrail, 0f).Slider;
        indicatorBar.slider = Slider(health, "Fill", IndicatorTemplates.MobBarColor, 0f).Slider;
        indicatorBar.lagDelay = IndicatorTemplates.LagDelay;
        indicatorBar.lerpLagFactor = IndicatorTemplates.LerpLagFactor;
        root.SceneObject.AddComponent<BossHealthProgressBar>()._indicator = indicatorBar;
        bar.bossHealthBarRoot = root.SceneObject;
    }

    private static (Slider Slider, RectTransform Area) Slider(RectTransform parent, string name, Color color, float inset)
    {
        var area = SceneKit.Stretch(name, parent, inset);
        var slider = area.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        var fill = SceneKit.Stretch(name + "Fill", area);
        SceneKit.Image(fill, color, (BarSize.Y - 2f * inset) / 2f - 6f).RaycastTarget = false;
        slider.FillRect = fill;
        slider.Value = 1f;
        return (slider, area);
    }

    /// <summary>One section border: a dark line over the whole height of the fill area, placed by its centre.</summary>
    private static SceneObject BuildBorder(Transform? parent)
    {
        var rect = new RectTransform();
        var obj = new SceneObject("SectionBorder", rect);
        if (parent is not null) rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = new Vector2(0.5f, 0f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(5f, 0f);
        SceneKit.Image(rect, Border).RaycastTarget = false;
        return obj;
    }
}
