/*
 * Builds the object tree of the summon popup in code and connects it to its controller. Build
 * creates the root with controller, VisualController and canvas group, then BuildCard and
 * BuildControls add the visible parts and store them in the controller's public fields. Texts that
 * depend on the hero start empty and are filled by the controller when it receives a model. The
 * tweens are added last, once the objects they move exist.
 */
using System.Numerics;
using Common.UI.UI;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;
using Game.Ui.Gui;
using Korvane.CoreGame.UI.ButtonHandlers;
using Korvane.ThirdParty.VexaExtensions.VisibilityHandlers;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Ui.Popups;

/// <summary>
/// The summon popup on the 720x1280 reference. The root's children are the shade (0), the hero's description card (1:
/// name, framed picture, ability, cooldown and description) and the controls laid over the card (2: close, the two
/// arrows beside the picture and the equip and remove buttons in one place). Card and controls grow and fade together.
/// </summary>
public static class SummonPopupTemplate
{
    public const string Key = "popups/summon";
    public const string Guid = "summon-popup";
    public const string EquipLabel = "Equip";
    public const string RemoveLabel = "Remove";
    public const string CooldownCaption = "Cooldown";

    /// <summary>
    /// Card and controls share this size and anchor, so equal anchors inside them mean the same
    /// spot on screen: the arrows at height 0.7 line up with the picture frame at 0.7.
    /// </summary>
    private static readonly Vector2 CardSize = new(640f, 940f);
    private static readonly Vector2 CardAnchor = new(0.5f, 0.5f);

    private static readonly Color Inset = Color.FromHex("#1F2A3A");
    private static readonly Color Frame = Color.FromHex("#3FA7F5");
    private static readonly Color NameColor = Color.FromHex("#FFFFFF");
    private static readonly Color AbilityColor = Color.FromHex("#F2B33D");
    private static readonly Color CaptionColor = Color.FromHex("#9FB0C6");
    private static readonly Color EquipFace = Color.FromHex("#3DBE6A");
    private static readonly Color EquipEdge = Color.FromHex("#23773F");
    private static readonly Color RemoveFace = Color.FromHex("#E0604A");
    private static readonly Color RemoveEdge = Color.FromHex("#8F3326");

    /// <summary>
    /// The settings in the look are captured here and used again for each popup the template
    /// builds.
    /// </summary>
    public static Template Create(PopupLook look) => new(Key, _ => Build(look));

    private static SceneObject Build(PopupLook look)
    {
        var canvas = SceneKit.RootCanvas("SummonPopup", SortingLayerNames.Popup, 0, receivesTouches: true);
        var popup = canvas.SceneObject.AddComponent<SummonPopupController>();
        // The same type is paired with this template's GUID in PopupTemplates.All.
        popup.popupType = PopupType.SummonPopup;
        var visual = canvas.SceneObject.AddComponent<VisualController>();
        popup.visualController = visual;
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();

        // The shade over the meta screen also keeps touches from reaching it.
        SceneKit.Image(SceneKit.Stretch("Shade", canvas.Transform), PopupKit.Shade);
        // Created after the shade and before the controls, which sets the order in which they
        // overlap.
        var card = SceneKit.Place("Description", canvas.Transform, CardAnchor, CardSize);
        BuildCard(card, popup);
        var controls = SceneKit.Place("Controls", canvas.Transform, CardAnchor, CardSize);
        BuildControls(controls, popup, look);

        // One fade on the root's group covers the shade, card and controls together. Growing needs
        // a tween for each of the two, since they are siblings; both take the same settings and so
        // keep in step, while the shade keeps its full size.
        visual.tweeners.Add(PopupTweens.Fade(group, look));
        visual.tweeners.Add(PopupTweens.Grow(card, look));
        visual.tweeners.Add(PopupTweens.Grow(controls, look));
        return canvas.SceneObject;
    }

    private static void BuildCard(RectTransform card, SummonPopupController popup)
    {
        PopupTweens.Raised(card, PopupKit.PanelFace, PopupKit.PanelEdge, cornerRadius: 32f, depth: 12f);
        popup.titleLabel = SceneKit.Label(SceneKit.Place("Name", card, new Vector2(0.5f, 0.93f), new Vector2(440f, 80f)), "", 56f, NameColor);

        // The frame is a filled square whose rim shows around the picture: an inset of 8 on each
        // side leaves 292 of 308 units. The inner corner radius is smaller to follow the outer
        // one.
        var frame = SceneKit.Place("PictureFrame", card, new Vector2(0.5f, 0.7f), new Vector2(308f, 308f));
        SceneKit.Image(frame, Frame, 28f);
        SceneKit.Image(SceneKit.Stretch("PictureBack", frame, 8f), Inset, 22f);
        // White leaves the sprite's own colours unchanged, and the back behind it shows through
        // transparent parts.
        popup.characterIcon = SceneKit.Image(SceneKit.Stretch("Picture", frame, 8f), Color.White, 22f);

        // On the card's height of 940 this panel is centred at 305.5 and reaches from 140.5 to
        // 470.5, between the equip buttons, which end at 133.2, and the picture frame, which
        // starts at 504. A taller panel would soon touch one of them.
        var ability = SceneKit.Place("Ability", card, new Vector2(0.5f, 0.325f), new Vector2(580f, 330f));
        SceneKit.Image(ability, Inset, 24f);
        popup.abilityTitleLabel = SceneKit.Label(SceneKit.Place("AbilityName", ability, new Vector2(0.5f, 0.86f), new Vector2(540f, 60f)), "", 44f, AbilityColor);
        // Caption and value are each 240 wide and shifted 132 to either side of the middle, so
        // they leave a gap of 24. Aligning the caption right and the value left makes them read as
        // one line whatever their lengths.
        var caption = SceneKit.Label(SceneKit.Place("CooldownCaption", ability, new Vector2(0.5f, 0.68f), new Vector2(240f, 44f), new Vector2(-132f, 0f)), CooldownCaption, 28f, CaptionColor);
        caption.HorizontalAlignment = HorizontalAlignment.Right;
        popup.cooldownLabel = SceneKit.Label(SceneKit.Place("Cooldown", ability, new Vector2(0.5f, 0.68f), new Vector2(240f, 44f), new Vector2(132f, 0f)), "", 30f, PopupKit.TextColor);
        popup.cooldownLabel.HorizontalAlignment = HorizontalAlignment.Left;
        popup.descriptionLabel = SceneKit.Label(SceneKit.Place("AbilityDescription", ability, new Vector2(0.5f, 0.32f), new Vector2(530f, 176f)), "", 30f, PopupKit.TextColor);
        // Read from the top, just below the cooldown, however many lines it takes.
        popup.descriptionLabel.VerticalAlignment = VerticalAlignment.Top;
    }

    private static void BuildControls(RectTransform controls, SummonPopupController popup, PopupLook look)
    {
        popup.closeButton = ToolkitButton(controls, "Close", new Vector2(0.92f, 0.95f), new Vector2(96f, 96f), "X", 44f, PopupKit.PlainFace, PopupKit.PlainEdge, look, dims: false);
        popup.leftButton = ToolkitButton(controls, "Left", new Vector2(0.12f, 0.7f), new Vector2(112f, 112f), "<", 60f, PopupKit.PlainFace, PopupKit.PlainEdge, look, dims: false);
        popup.rightButton = ToolkitButton(controls, "Right", new Vector2(0.88f, 0.7f), new Vector2(112f, 112f), ">", 60f, PopupKit.PlainFace, PopupKit.PlainEdge, look, dims: false);
        // Both buttons fill the same spot under this root, and the controller's ShowEquipState
        // decides which one is active.
        var equipRoot = SceneKit.Place("EquipButtons", controls, new Vector2(0.5f, 0.08f), new Vector2(420f, 116f));
        popup.equipButtonsRoot = equipRoot;
        // Only these two dim, as they are the ones the controller makes unusable when the hero is
        // not owned.
        popup.equipButton = ToolkitButton(equipRoot, "Equip", new Vector2(0.5f, 0.5f), new Vector2(420f, 112f), EquipLabel, 44f, EquipFace, EquipEdge, look, dims: true);
        popup.removeButton = ToolkitButton(equipRoot, "Remove", new Vector2(0.5f, 0.5f), new Vector2(420f, 112f), RemoveLabel, 44f, RemoveFace, RemoveEdge, look, dims: true);
    }

    /// <summary>A raised toolkit button that squeezes and clicks; <paramref name="dims"/> halves its brightness while it cannot be used.</summary>
    private static Button ToolkitButton(RectTransform parent, string name, Vector2 anchor, Vector2 size, string text, float fontSize, Color face, Color edge, PopupLook look, bool dims)
    {
        var rect = SceneKit.Place(name, parent, anchor, size);
        // The radius is a quarter of the height, capped at 26: the close button of 96 gets 24,
        // while a height of 112 would give 28 and is held to 26.
        var button = PopupKit.RaisedButton(rect, text, fontSize, face, edge, PopupKit.LightText, cornerRadius: Math.Min(size.Y * 0.25f, 26f), depth: 8f, look);
        if (dims)
        {
            var handler = rect.SceneObject.AddComponent<AlphaInteractivityVisibilityHandler>();
            // The button has a canvas group of its own, so dimming it does not touch the root's
            // group, which the show and hide fade drives.
            handler.canvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
            button.handler = handler;
        }
        return button;
    }
}
