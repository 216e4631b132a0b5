using System.Numerics;
using Common.UI;
using Engine.Assets;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.Tutorials.Common;
using Game.Tutorials.Overlays;

namespace Game.Tutorials.Hero;

/// <summary>
/// The hero tutorial's two templates: the handler, and its overlay on "Popup" above the popups and below the raised
/// elements, with a hand and a caption for each of its five steps.
/// </summary>
public static class HeroTutorialTemplates
{
    public const string HandlerKey = "hero-tutorial";
    public const string OverlayKey = "hero-tutorial-ui";
    public const int OverlayOrder = 5000;

    public const string OpenCaption = "Open your heroes";
    public const string SelectCaption = "Tap your new hero";
    public const string InfoCaption = "Meet your new hero";
    public const string EquipCaption = "Equip your new hero";
    public const string CloseCaption = "Back to the fight";

    // Hands: the bar button sits on the bottom edge, so that hand points down at it from above; the others point up
    // from below. Captions keep to fixed heights from the bottom edge, clear of each step's element and hand.
    private static readonly Step Open = new("Open", OpenCaption, new Vector2(0f, 40f), PointsDown: true, CaptionHeight: 330f);
    private static readonly Step Select = new("Select", SelectCaption, new Vector2(0f, -70f), PointsDown: false, CaptionHeight: 420f);
    private static readonly Step Info = new("Info", InfoCaption, null, PointsDown: false, CaptionHeight: 1190f);
    private static readonly Step Equip = new("Equip", EquipCaption, new Vector2(0f, -50f), PointsDown: false, CaptionHeight: 1190f);
    private static readonly Step Close = new("Close", CloseCaption, new Vector2(0f, -40f), PointsDown: false, CaptionHeight: 600f);

    public static Template Handler(string overlayKey) =>
        OverlayKit.Handler(HandlerKey, "HeroTutorial", obj => obj.AddComponent<HeroTutorialHandler>().uiTemplate = new AssetReference(overlayKey));

    public static Template Overlay() => new(OverlayKey, parent =>
    {
        var overlay = OverlayKit.Overlay<HeroUITutorial>(parent, "HeroUITutorial", SortingLayerNames.Popup, OverlayOrder);
        var (canvas, pointer) = (overlay._canvas, overlay.indicatorElementRoots[0]);
        // The captions keep clear of a notch; the vignette covers the whole screen.
        var area = CanvasHelper.WithSafeArea(canvas);
        overlay.openContextCanvases.AddRange(Groups(Open, area, pointer.Transform));
        overlay.selectHeroesCanvases.AddRange(Groups(Select, area, pointer.Transform));
        overlay.heroInfoCanvases.AddRange(Groups(Info, area, pointer.Transform));
        overlay.equipHeroCanvases.AddRange(Groups(Equip, area, pointer.Transform));
        overlay.closeContextCanvases.AddRange(Groups(Close, area, pointer.Transform));
        return canvas.SceneObject;
    });

    /// <summary>A step's caption, and its hand on the pointer when the step points at something.</summary>
    private static IEnumerable<CanvasGroup> Groups(Step step, Transform root, Transform pointer)
    {
        var caption = OverlayKit.Group(step.Name + "Caption", root);
        OverlayKit.Caption(caption.Transform, step.Caption, new Vector2(0f, step.CaptionHeight), anchor: new Vector2(0.5f, 0f));
        yield return caption;
        if (step.Hand is not { } offset) yield break;
        var hand = OverlayKit.Group(step.Name + "Hand", pointer);
        HandPointerBuilder.Build(hand.Transform, offset, step.PointsDown);
        yield return hand;
    }

    private sealed record Step(string Name, string Caption, Vector2? Hand, bool PointsDown, float CaptionHeight);
}
