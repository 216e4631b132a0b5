using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;
using Korvane.CoreGame.UI.ButtonHandlers;
using Vexa.Runtime.UI.Buttons;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace GameParts.Core;

/// <summary>
/// The direction choice on the 720x1280 reference: a caption at the top while a choice is open, and one raised
/// button with an arrow over each exit, its centre on the exit's point.
/// </summary>
public static class DirectionButtonTemplate
{
    public const string Key = "ui/direction_button";
    public const string Caption = "Choose your way";
    public const string ButtonLabel = "Go";

    private static readonly Vector2 ButtonSize = new(200f, 120f);
    private static readonly Color Face = Color.FromHex("#3FB6C9");
    private static readonly Color Edge = Color.FromHex("#1E6F7C");
    private static readonly Color Text = Color.FromHex("#0E2A33");
    private static readonly Color CaptionBack = new(16, 24, 36, 190);
    private static readonly Color CaptionText = Color.FromHex("#F2F5FA");

    public static Template Create(ButtonSettings settings) => new(Key, parent => Build(parent, settings));

    /// <summary>The choice's canvas under the popups, its caption hidden until a fork, and its selection behaviour.</summary>
    public static DirectionCoreSelection BuildSelection(ButtonSettings settings)
    {
        // Above the fight, below the popups' layer so the lose popup covers it.
        var canvas = SceneKit.RootCanvas("DirectionSelection", SortingLayerNames.Tutorial, -10, receivesTouches: true);
        var root = SceneKit.Stretch("Buttons", canvas.Transform);
        var captionRect = SceneKit.Place("Caption", canvas.Transform, new Vector2(0.5f, 0.9f), new Vector2(560f, 88f));
        // Backdrop and text on one object, so the caption shows and hides as one.
        SceneKit.Image(captionRect, CaptionBack, cornerRadius: 24f);
        var caption = SceneKit.Label(captionRect, Caption, 44f, CaptionText);
        var selection = canvas.SceneObject.AddComponent<DirectionCoreSelection>();
        selection.root = root;
        selection.buttonTemplate = Create(settings);
        selection.mainLabel = caption;
        captionRect.SceneObject.SetActive(false);
        return selection;
    }

    private static SceneObject Build(Transform? parent, ButtonSettings settings)
    {
        var rect = new RectTransform();
        var obj = new SceneObject("DirectionButton", rect);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        rect.SizeDelta = ButtonSize;
        var body = SceneKit.Stretch("Body", rect);
        var under = SceneKit.Stretch("Edge", body);
        under.AnchoredPosition = new Vector2(0f, -10f);
        SceneKit.Image(under, Edge, cornerRadius: 28f);
        SceneKit.Image(SceneKit.Stretch("Face", body), Face, cornerRadius: 28f);
        SceneKit.Label(SceneKit.Stretch("Label", body), ButtonLabel, 48f, Text);
        var button = obj.AddComponent<Button>();
        button.settings = settings;
        button.scaleOnClick = true;
        button.scaleTransform = body;
        obj.AddComponent<ButtonAudioPlayer>();
        return obj;
    }
}
