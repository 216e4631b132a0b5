using Engine.Rendering;
using Engine.Ui;
using Game.App.Scenes;
using Korvane.CoreGame.UI.ButtonHandlers;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Ui.Popups;

/// <summary>The colours the game's popups share and their primary button.</summary>
public static class PopupKit
{
    public static readonly Color Shade = new(0, 0, 0, 102);
    public static readonly Color PanelFace = Color.FromHex("#2E3B50");
    public static readonly Color PanelEdge = Color.FromHex("#151C28");
    public static readonly Color TextColor = Color.FromHex("#E3E9F2");
    public static readonly Color ButtonFace = Color.FromHex("#F2B33D");
    public static readonly Color ButtonEdge = Color.FromHex("#A8701A");
    public static readonly Color ButtonText = Color.FromHex("#1B2432");

    /// <summary>A raised button with a label that shrinks a little when pressed and plays the click.</summary>
    public static Button PrimaryButton(RectTransform rect, string text, PopupLook look)
    {
        var body = SceneKit.Stretch("Body", rect);
        PopupTweens.Raised(body, ButtonFace, ButtonEdge, cornerRadius: 26f, depth: 8f);
        SceneKit.Label(SceneKit.Stretch("Label", body), text, 44f, ButtonText);
        var button = rect.SceneObject.AddComponent<Button>();
        button.settings = look.Button;
        button.scaleOnClick = true;
        button.scaleTransform = body;
        rect.SceneObject.AddComponent<ButtonAudioPlayer>();
        return button;
    }
}
