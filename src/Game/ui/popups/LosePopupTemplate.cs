using System.Numerics;
using Common.UI;
using Common.UI.UI;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;
using Game.Ui.Gui;
using Korvane.CoreGame.UI.ButtonHandlers;
using Button = Vexa.Runtime.UI.Buttons.Button;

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

    private static readonly Color Shade = new(0, 0, 0, 102);
    private static readonly Color PanelFace = Color.FromHex("#2E3B50");
    private static readonly Color PanelEdge = Color.FromHex("#151C28");
    private static readonly Color TitleColor = Color.FromHex("#FF8A70");
    private static readonly Color TextColor = Color.FromHex("#E3E9F2");
    private static readonly Color ButtonFace = Color.FromHex("#F2B33D");
    private static readonly Color ButtonEdge = Color.FromHex("#A8701A");
    private static readonly Color ButtonText = Color.FromHex("#1B2432");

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
        SceneKit.Image(SceneKit.Stretch("Shade", canvas.Transform), Shade);
        var area = CanvasHelper.WithSafeArea(canvas);

        var panel = SceneKit.Place("Panel", area, new Vector2(0.5f, 0.52f), new Vector2(600f, 540f));
        PopupTweens.Raised(panel, PanelFace, PanelEdge, cornerRadius: 32f, depth: 12f);
        SceneKit.Label(SceneKit.Place("Title", panel, new Vector2(0.5f, 0.82f), new Vector2(540f, 80f)), Title, 56f, TitleColor);
        SceneKit.Label(SceneKit.Place("Message", panel, new Vector2(0.5f, 0.55f), new Vector2(520f, 150f)), Message, 32f, TextColor);
        popup.nextButton = NextButton(panel, look);

        visual.tweeners.Add(PopupTweens.Fade(group, look));
        visual.tweeners.Add(PopupTweens.Grow(panel, look));
        return canvas.SceneObject;
    }

    private static Button NextButton(RectTransform panel, PopupLook look)
    {
        var rect = SceneKit.Place("NextButton", panel, new Vector2(0.5f, 0.2f), new Vector2(380f, 112f));
        var body = SceneKit.Stretch("Body", rect);
        PopupTweens.Raised(body, ButtonFace, ButtonEdge, cornerRadius: 26f, depth: 8f);
        SceneKit.Label(SceneKit.Stretch("Label", body), NextLabel, 44f, ButtonText);
        var button = rect.SceneObject.AddComponent<Button>();
        button.settings = look.Button;
        button.scaleOnClick = true;
        button.scaleTransform = body;
        rect.SceneObject.AddComponent<ButtonAudioPlayer>();
        return button;
    }
}
