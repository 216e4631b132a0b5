/*
 * Builds the fight's number and bar indicators as object trees in code and wraps each kind in a
 * keyed template. The public factories choose a key, colour and dimensions; the tree itself is
 * made by BuildNumber or BuildBar when the template's delegate runs, so each run gives a fresh
 * one. Both builders start from Root, hang the visible parts under it and fill in the component
 * references before returning the root's scene object.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;

namespace GameParts.Core.Indicators;

/// <summary>
/// The fight's indicators on the 720x1280 reference: white damage numbers and bigger yellow critical ones, each over
/// a dark shadow; green bars over heroes and red ones over mobs, each with a light trailing bar behind.
/// </summary>
public static class IndicatorTemplates
{
    public const string DamageNumberKey = "indicators/damage";
    public const string CritNumberKey = "indicators/crit";
    public const string HeroBarKey = "indicators/hero-bar";
    public const string MobBarKey = "indicators/mob-bar";

    public static readonly Color NumberColor = Color.White;
    public static readonly Color CritColor = Color.FromHex("#FFD23F");
    public static readonly Color HeroBarColor = Color.FromHex("#4CD964");
    public static readonly Color MobBarColor = Color.FromHex("#FF4A3D");

    private static readonly Color Shadow = new(10, 12, 20, 230);
    private static readonly Color Track = new(18, 20, 28, 220);
    private static readonly Color Trail = Color.FromHex("#FFF1C9");

    /// <summary>Seconds the trailing bar waits after a hit, and the share of the gap it closes per frame.</summary>
    public const float LagDelay = 0.35f;
    public const float LerpLagFactor = 0.08f;

    /// <summary>
    /// Calling this only creates the template; the parent reaches BuildNumber later, when the
    /// delegate is invoked.
    /// </summary>
    public static Template DamageNumber() => new(DamageNumberKey, parent => BuildNumber(parent, NumberColor, 40f, new Vector2(160f, 56f)));

    public static Template CritNumber() => new(CritNumberKey, parent => BuildNumber(parent, CritColor, 56f, new Vector2(220f, 76f)));

    public static Template HeroBar() => new(HeroBarKey, parent => BuildBar(parent, HeroBarColor, new Vector2(120f, 18f)));

    public static Template MobBar() => new(MobBarKey, parent => BuildBar(parent, MobBarColor, new Vector2(100f, 16f)));

    /// <summary>
    /// The indicator and its motion sit on the root, while both texts hang under Body with the
    /// CanvasGroup, so the motion can be handed the body and its fade apart from the root.
    /// </summary>
    private static SceneObject BuildNumber(Transform? parent, Color color, float fontSize, Vector2 size)
    {
        var rect = Root("DamageNumber", parent, size);
        var indicator = rect.SceneObject.AddComponent<DamageIndicator>();
        var body = SceneKit.Stretch("Body", rect);
        var fade = body.SceneObject.AddComponent<CanvasGroup>();
        // Created before the coloured label, which makes it the earlier child of Body and keeps
        // the label on top; both texts start blank.
        var shadow = SceneKit.Label(SceneKit.Stretch("Shadow", body), "", fontSize, Shadow);
        shadow.RectTransform.AnchoredPosition = new Vector2(3f, -3f);
        indicator.damageLabel = SceneKit.Label(SceneKit.Stretch("Label", body), "", fontSize, color);
        var motion = rect.SceneObject.AddComponent<DamageNumberMotion>();
        motion.indicator = indicator;
        motion.body = body;
        motion.fade = fade;
        motion.shadow = shadow;
        return rect.SceneObject;
    }

    /// <summary>
    /// The children are made from back to front: frame, track, trail, fill. Making the trail after
    /// the fill would lay the light bar over the health it should only follow.
    /// </summary>
    private static SceneObject BuildBar(Transform? parent, Color color, Vector2 size)
    {
        var rect = Root("HealthBar", parent, size);
        SceneKit.Image(SceneKit.Stretch("Frame", rect, -3f), Shadow, 6f);
        SceneKit.Image(SceneKit.Stretch("Track", rect), Track, 4f);
        var bar = rect.SceneObject.AddComponent<HealthIndicator>();
        bar.lagSlider = Slider(rect, "Trail", Trail);
        bar.slider = Slider(rect, "Fill", color);
        bar.lagDelay = LagDelay;
        bar.lerpLagFactor = LerpLagFactor;
        return rect.SceneObject;
    }

    private static Slider Slider(RectTransform parent, string name, Color color)
    {
        var area = SceneKit.Stretch(name, parent);
        var slider = area.SceneObject.AddComponent<Slider>();
        // The bar only displays a value, so it must not react to input.
        slider.Interactable = false;
        var fill = SceneKit.Stretch(name + "Fill", area);
        SceneKit.Image(fill, color, 4f);
        slider.FillRect = fill;
        slider.Value = 1f;
        return slider;
    }

    /// <summary>
    /// Makes the rect first and gives it to the new object as its transform; with a null parent the
    /// object stays unparented. Both anchors share one point, so SizeDelta is the full size, such
    /// as 120 by 18 for a hero bar, and does not follow the parent's size.
    /// </summary>
    private static RectTransform Root(string name, Transform? parent, Vector2 size)
    {
        var rect = new RectTransform();
        var obj = new SceneObject(name, rect);
        if (parent is not null) rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = size;
        return rect;
    }
}
