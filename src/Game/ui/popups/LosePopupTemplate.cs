using System.Numerics;
using Common.UI;
using Common.UI.UI;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;
using Game.Ui.Gui;

namespace Game.Ui.Popups;

/// <summary>
/// The lose popup on the 720x1280 reference: the fight behind darkened to 60 % of its brightness, a panel with the title, a line of
/// text and one primary button. It fades in while the panel grows from 0.85 and leaves the same way.
/// </summary>
public static class LosePopupTemplate
{
    public const string Key = "popups/lose";
    public const string Guid = "lose-popup";
    public const string Title = "Defeat";
    public const string Message = "The main hero has fallen. The squad gets back on its feet and fights on.";
    public const string NextLabel = "Continue";

    private static readonly Color TitleColor = Color.FromHex("#FF8A70");

    public static Template Create(PopupLook look) => new(Key, _ => Build(look));

    private static SceneObject Build(PopupLook look)
    {
        var canvas = SceneKit.RootCanvas("LosePopup", SortingLayerNames.Popup, 0, receivesTouches: true);
        var popup = canvas.SceneObject.AddComponent<LosePopupController>();
        popup.popupType = PopupType.Result;
        var visual = canvas.SceneObject.AddComponent<VisualController>();
        popup.visualController = visual;

        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        // The shade covers the whole screen and keeps touches from the fight; the panel keeps clear of a notch.
        SceneKit.Image(SceneKit.Stretch("Shade", canvas.Transform), PopupKit.Shade);
        var area = CanvasHelper.WithSafeArea(canvas);

        var panel = SceneKit.Place("Panel", area, new Vector2(0.5f, 0.52f), new Vector2(600f, 540f));
        PopupTweens.Raised(panel, PopupKit.PanelFace, PopupKit.PanelEdge, cornerRadius: 32f, depth: 12f);
        SceneKit.Label(SceneKit.Place("Title", panel, new Vector2(0.5f, 0.82f), new Vector2(540f, 80f)), Title, 56f, TitleColor);
        SceneKit.Label(SceneKit.Place("Message", panel, new Vector2(0.5f, 0.55f), new Vector2(520f, 150f)), Message, 32f, PopupKit.TextColor);
        popup.nextButton = PopupKit.RaisedButton(SceneKit.Place("NextButton", panel, new Vector2(0.5f, 0.2f), new Vector2(380f, 112f)), NextLabel, 44f,
            PopupKit.ButtonFace, PopupKit.ButtonEdge, PopupKit.ButtonText, cornerRadius: 26f, depth: 8f, look);

        visual.tweeners.Add(PopupTweens.Fade(group, look));
        visual.tweeners.Add(PopupTweens.Grow(panel, look));
        return canvas.SceneObject;
    }
}
