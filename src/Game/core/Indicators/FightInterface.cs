using System.Numerics;
using Common.UI;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;
using Game.Tutorials.Helpers;
using Game.Ui.Layout;
using Services.Currency;

namespace GameParts.Core.Indicators;

/// <summary>
/// The fight's interface, drawn by the interface camera under the popups: the gold counter at the top left that coins
/// fly to, the main hero's health just above the meta screen, and the layers of health bars and damage numbers over the world.
/// </summary>
public static class FightInterface
{
    public const string GoldCounterKey = "gold-hud-identifier";

    private static readonly Color Panel = new(16, 20, 32, 200);
    private static readonly Color Gold = Color.FromHex("#FFC83D");
    private static readonly Color GoldRim = Color.FromHex("#B8860B");
    private static readonly Color Text = Color.FromHex("#FFF6DC");
    private static readonly Color Track = new(18, 20, 28, 220);

    public static Canvas Build()
    {
        var canvas = SceneKit.RootCanvas("FightInterface", Engine.Ui.SortingLayers.Default, 0, receivesTouches: false);
        canvas.SceneObject.AddComponent<UiCameraOnCanvasConfigurer>().canvas = canvas;
        // Bars under numbers, both under the counters.
        var bars = SceneKit.Stretch("HealthBars", canvas.Transform).SceneObject.AddComponent<HealthIndicatorController>();
        bars.healthIndicatorTemplate = IndicatorTemplates.HeroBar();
        bars.mobHealthIndicatorTemplate = IndicatorTemplates.MobBar();
        var numbers = SceneKit.Stretch("DamageNumbers", canvas.Transform).SceneObject.AddComponent<DamageIndicatorController>();
        numbers.damageIndicator = IndicatorTemplates.DamageNumber();
        numbers.critIndicator = IndicatorTemplates.CritNumber();
        // The bars and numbers follow the battlers over the whole screen; the counters keep clear of a notch.
        var area = CanvasHelper.WithSafeArea(canvas);
        BuildGoldCounter(area);
        BuildHeroHealth(area);
        return canvas;
    }

    private static void BuildGoldCounter(Transform parent)
    {
        var counter = SceneKit.Place("GoldCounter", parent, new Vector2(0f, 1f), new Vector2(230f, 76f), new Vector2(140f, -70f));
        SceneKit.Image(counter, Panel, 38f);
        var icon = SceneKit.Place("Coin", counter, new Vector2(0f, 0.5f), new Vector2(54f, 54f), new Vector2(40f, 0f));
        SceneKit.Image(icon, GoldRim, 27f);
        SceneKit.Image(SceneKit.Stretch("Face", icon, 6f), Gold, 21f);
        // Beside the coin and under it, so what lifts the coin above a tutorial's vignette lifts the amount too.
        var amount = SceneKit.Label(SceneKit.Place("Amount", icon, new Vector2(0.5f), new Vector2(150f, 60f), new Vector2(105f, 0f)), "0", 40f, Text);
        amount.HorizontalAlignment = HorizontalAlignment.Left;
        var view = counter.SceneObject.AddComponent<CurrencyView>();
        view._currencyType = CurrencyType.Gold;
        view._text = amount;
        // The flights' target is the coin icon, where the counter shows what they bring.
        icon.SceneObject.AddComponent<KeyedObjectRegistry>().key = GoldCounterKey;
    }

    private static void BuildHeroHealth(Transform parent)
    {
        var frame = SceneKit.Place("HeroHealth", parent, new Vector2(0.5f, 0f), new Vector2(560f, 30f), new Vector2(0f, PortraitLayout.HeroHealthY));
        SceneKit.Image(frame, Panel, 15f);
        var area = SceneKit.Stretch("Bar", frame, 5f);
        SceneKit.Image(area, Track, 10f);
        var slider = area.SceneObject.AddComponent<Slider>();
        slider.Interactable = false;
        var fill = SceneKit.Stretch("Fill", area);
        SceneKit.Image(fill, IndicatorTemplates.HeroBarColor, 10f);
        slider.FillRect = fill;
        slider.Value = 1f;
        parent.SceneObject.AddComponent<SimpleHealthIndication>()._slider = slider;
    }
}
