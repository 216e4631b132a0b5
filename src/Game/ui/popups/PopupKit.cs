using System.Numerics;
using Common.UI.UI;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;
using Korvane.CoreGame.UI.ButtonHandlers;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Ui.Popups;

/// <summary>The parts the popups share: raised panels and buttons, the fade and the grow of a show and a hide.</summary>
public static class PopupKit
{
    public static readonly Color Shade = new(0, 0, 0, 102);
    public static readonly Color PanelFace = Color.FromHex("#2E3B50");
    public static readonly Color PanelEdge = Color.FromHex("#151C28");
    public static readonly Color TextColor = Color.FromHex("#E3E9F2");
    public static readonly Color ButtonFace = Color.FromHex("#F2B33D");
    public static readonly Color ButtonEdge = Color.FromHex("#A8701A");
    public static readonly Color ButtonText = Color.FromHex("#1B2432");

    /// <summary>A rounded face over a darker edge showing below it; returns the face.</summary>
    public static Image Raised(RectTransform rect, Color face, Color edge, float cornerRadius, float depth)
    {
        var under = SceneKit.Stretch("Edge", rect);
        under.AnchoredPosition = new Vector2(0f, -depth);
        SceneKit.Image(under, edge, cornerRadius);
        return SceneKit.Image(SceneKit.Stretch("Face", rect), face, cornerRadius);
    }

    /// <summary>A raised button with a label that shrinks a little when pressed and plays the click.</summary>
    public static Button PrimaryButton(RectTransform rect, string text, PopupLook look)
    {
        var body = SceneKit.Stretch("Body", rect);
        Raised(body, ButtonFace, ButtonEdge, cornerRadius: 26f, depth: 8f);
        SceneKit.Label(SceneKit.Stretch("Label", body), text, 44f, ButtonText);
        var button = rect.SceneObject.AddComponent<Button>();
        button.settings = look.Button;
        button.scaleOnClick = true;
        button.scaleTransform = body;
        rect.SceneObject.AddComponent<ButtonAudioPlayer>();
        return button;
    }

    public static OpacityUITween Fade(CanvasGroup group, PopupLook look)
    {
        var tween = group.SceneObject.AddComponent<OpacityUITween>();
        tween.canvasGroup = group;
        Strategy<OpacityUITweenStrategy, OpacityUiTweenSettings>(group.SceneObject, VisualController.ShowState, look.ShowFade);
        Strategy<OpacityUITweenStrategy, OpacityUiTweenSettings>(group.SceneObject, VisualController.HideState, look.HideFade);
        return tween;
    }

    public static ScaleUITween Grow(RectTransform panel, PopupLook look)
    {
        var tween = panel.SceneObject.AddComponent<ScaleUITween>();
        tween.affector = panel;
        Strategy<ScaleUITweenStrategy, ScaleUITweenSettings>(panel.SceneObject, VisualController.ShowState, look.ShowScale);
        Strategy<ScaleUITweenStrategy, ScaleUITweenSettings>(panel.SceneObject, VisualController.HideState, look.HideScale);
        return tween;
    }

    private static void Strategy<TStrategy, TSettings>(SceneObject obj, string state, TSettings settings)
        where TStrategy : BaseTweenStrategy<TSettings>, new()
        where TSettings : UiTweenSettings
    {
        var strategy = obj.AddComponent<TStrategy>();
        strategy.key = state;
        strategy._settings = settings;
    }
}
