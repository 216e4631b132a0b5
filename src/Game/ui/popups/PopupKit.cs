using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;
using Korvane.CoreGame.UI.ButtonHandlers;
using ThirdParty.Vexa.Runtime.UI.UiStyleVisualizer.GraphicsUtils;
using VexaConfigs;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Ui.Popups;

/// <summary>The colours the game's popups share and their raised buttons.</summary>
public static class PopupKit
{
    public static readonly Color Shade = new(0, 0, 0, 102);
    public static readonly Color PanelFace = Color.FromHex("#2E3B50");
    public static readonly Color PanelEdge = Color.FromHex("#151C28");
    public static readonly Color TextColor = Color.FromHex("#E3E9F2");
    public static readonly Color ButtonFace = Color.FromHex("#F2B33D");
    public static readonly Color ButtonEdge = Color.FromHex("#A8701A");
    public static readonly Color ButtonText = Color.FromHex("#1B2432");

    /// <summary>The plain grey button (close, arrows, links), and the white label of it and the coloured ones.</summary>
    public static readonly Color PlainFace = Color.FromHex("#4A5A73");
    public static readonly Color PlainEdge = Color.FromHex("#242E3D");
    public static readonly Color LightText = Color.FromHex("#FFFFFF");

    /// <summary>The gold primary button, its face's colour handed to the palette.</summary>
    public static Button PrimaryButton(RectTransform rect, string text, PopupLook look) =>
        RaisedButton(rect, text, 44f, ButtonFace, ButtonEdge, ButtonText, cornerRadius: 26f, depth: 8f, look, palette: ColorUiPaletteType.Yellow);

    /// <summary>
    /// A raised button filling <paramref name="rect"/>, with a label, that shrinks a little when pressed and plays the click;
    /// with a <paramref name="palette"/> colour its face's colour is the palette's.
    /// </summary>
    public static Button RaisedButton(RectTransform rect, string text, float fontSize, Color face, Color edge, Color textColor,
        float cornerRadius, float depth, PopupLook look, ColorUiPaletteType? palette = null)
    {
        var body = SceneKit.Stretch("Body", rect);
        PopupTweens.Raised(body, face, edge, cornerRadius, depth);
        if (palette is { } color) Paint(body.Find("Face")!.SceneObject, color);
        SceneKit.Label(SceneKit.Stretch("Label", body), text, fontSize, textColor);
        var button = rect.SceneObject.AddComponent<Button>();
        button.settings = look.Button;
        button.scaleOnClick = true;
        button.scaleTransform = body;
        rect.SceneObject.AddComponent<ButtonAudioPlayer>();
        return button;
    }

    /// <summary>Hands the colour of the image on <paramref name="target"/> to the palette.</summary>
    public static void Paint(SceneObject target, ColorUiPaletteType color) => target.AddComponent<ImageColorApplier>().color = color;

    /// <summary>Hands the colour of a popup's accent (its title, say) to the palette.</summary>
    public static void Accent(Graphic graphic, ColorUiPaletteType color)
    {
        var applier = graphic.SceneObject.AddComponent<GraphicsColorApplier>();
        applier.color = color;
        applier.graphics.Add(graphic);
    }
}
