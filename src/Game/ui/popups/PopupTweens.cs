/*
 * Builds the two-layer raised surface used by panels and buttons, and attaches the fade and grow
 * tweens of a popup. A tween and its two strategies, one for each state, sit on the same object,
 * and the caller adds the returned tween to the popup's VisualController.
 */
using Common.UI.UI;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;

namespace Game.Ui.Popups;

/// <summary>What the game's popup templates share: the raised panel look and the show and hide tweens of their look files.</summary>
public static class PopupTweens
{
    /// <summary>A rounded face over a darker edge showing below it.</summary>
    public static void Raised(RectTransform rect, Color face, Color edge, float cornerRadius, float depth)
    {
        // The edge is created before the face, so the face lies over it and hides all but the
        // strip pushed out below. With a depth of 12 that strip is 12 units high.
        // PopupKit.RaisedButton finds the face by the name "Face", so the two must change
        // together.
        var under = SceneKit.Stretch("Edge", rect);
        under.AnchoredPosition = new System.Numerics.Vector2(0f, -depth);
        SceneKit.Image(under, edge, cornerRadius);
        SceneKit.Image(SceneKit.Stretch("Face", rect), face, cornerRadius);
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
