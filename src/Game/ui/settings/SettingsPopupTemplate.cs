/*
 * Assembles the settings popup's object tree in code and hands it out as a template. Build creates
 * the canvas, then fills the controller's fields as it makes each control: Row returns the toggle
 * that Switch puts together, and the two button helpers return their buttons. The controller later
 * loads the toggles from the sound service, subscribes to the controls and plays the show and hide
 * states through the visual controller wired here. A control left unassigned would therefore fail
 * only when the popup is shown.
 */
using System.Numerics;
using Common.UI;
using Common.UI.UI;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;
using Game.Ui.Gui;
using Game.Ui.Popups;
using Game.Ui.Privacy;
using Korvane.CoreGame.UI.ButtonHandlers;
using Button = Vexa.Runtime.UI.Buttons.Button;
using VexaConfigs;
using Toggle = Vexa.Runtime.UI.Buttons.Toggle;

namespace Game.Ui.Settings;

/// <summary>
/// The settings popup on the 720x1280 reference: the screen behind darkened, a panel with the title and a close
/// button, a row each for music and sound effects with its switch, and the privacy policy button.
/// </summary>
public static class SettingsPopupTemplate
{
    public const string Key = "popups/settings";
    public const string Guid = "settings-popup";
    public const string Title = "Settings";
    public const string MusicLabel = "Music";
    public const string SoundLabel = "Sound effects";
    public const string PrivacyLabel = "Privacy Policy";

    private static readonly Vector2 PanelSize = new(620f, 660f);
    private static readonly Vector2 TrackSize = new(150f, 76f);
    private const float KnobSize = 60f;

    private static readonly Color TitleColor = Color.FromHex("#7FD3FF");
    private static readonly Color RowFace = Color.FromHex("#243044");
    private static readonly Color TrackOff = Color.FromHex("#56657D");
    private static readonly Color TrackOn = Color.FromHex("#3DBE6A");
    private static readonly Color Knob = Color.FromHex("#F4F7FB");

    /// <summary>
    /// Returns the template without registering it; the given look is captured and used for each
    /// popup built from it.
    /// </summary>
    public static Template Create(PopupLook look) => new(Key, _ => Build(look));

    private static SceneObject Build(PopupLook look)
    {
        var canvas = SceneKit.RootCanvas("SettingsPopup", SortingLayerNames.Popup, 0, receivesTouches: true);
        var popup = canvas.SceneObject.AddComponent<SettingsPopupController>();
        popup.popupType = PopupType.Settings;
        // The same address as in the first-start privacy popup, so a change there reaches both.
        popup.privacyUrl = PrivacyPopupTemplate.PrivacyUrl;
        var visual = canvas.SceneObject.AddComponent<VisualController>();
        popup.visualController = visual;

        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        // The shade covers the whole screen and keeps touches from the game; the panel keeps clear of a notch.
        SceneKit.Image(SceneKit.Stretch("Shade", canvas.Transform), PopupKit.Shade);
        var area = CanvasHelper.WithSafeArea(canvas);

        // Unlike the privacy popup's panel, this one has a fixed height, so the rows and buttons
        // are placed by hand and another row needs a taller panel or new offsets.
        var panel = SceneKit.Place("Panel", area, new Vector2(0.5f, 0.5f), PanelSize);
        PopupTweens.Raised(panel, PopupKit.PanelFace, PopupKit.PanelEdge, cornerRadius: 32f, depth: 12f);
        PopupKit.Accent(SceneKit.Label(SceneKit.Place("Title", panel, new Vector2(0.5f, 1f), new Vector2(400f, 80f), new Vector2(0f, -72f)), Title, 56f, TitleColor), ColorUiPaletteType.Purple);
        popup.closeButton = CloseButton(panel, look);
        // Heights are centres measured from the panel's foot: at 112 high the music row spans 374
        // to 486 and the sound row 244 to 356, leaving 18 between them. The privacy button below
        // ends at 162.
        popup.musicToggle = Row(panel, "MusicRow", MusicLabel, y: 430f);
        popup.soundToggle = Row(panel, "SoundRow", SoundLabel, y: 300f);
        popup.privacyPopup = PlainButton(SceneKit.Place("PrivacyButton", panel, new Vector2(0.5f, 0f), new Vector2(420f, 104f), new Vector2(0f, 110f)), PrivacyLabel, look);

        // The fade works on the canvas's group, so it takes in the shade as well, while the growth
        // moves the panel alone.
        visual.tweeners.Add(PopupTweens.Fade(group, look));
        visual.tweeners.Add(PopupTweens.Grow(panel, look));
        return canvas.SceneObject;
    }

    /// <summary>A row with its caption at the left and its switch at the right, centred <paramref name="y"/> above the panel's foot.</summary>
    private static Toggle Row(RectTransform panel, string name, string caption, float y)
    {
        var row = SceneKit.Place(name, panel, new Vector2(0.5f, 0f), new Vector2(540f, 112f), new Vector2(0f, y));
        SceneKit.Image(row, RowFace, cornerRadius: 24f);
        // The caption's centre is 190 from the row's left edge, so its 320 width runs from 30 to
        // 350. The switch takes 366 to 516 of the 540, leaving 16 after the caption and 24 at the
        // right end.
        var label = SceneKit.Label(SceneKit.Place("Caption", row, new Vector2(0f, 0.5f), new Vector2(320f, 80f), new Vector2(190f, 0f)), caption, 36f, PopupKit.TextColor);
        label.HorizontalAlignment = HorizontalAlignment.Left;
        return Switch(SceneKit.Place("Switch", row, new Vector2(1f, 0.5f), TrackSize, new Vector2(-TrackSize.X / 2f - 24f, 0f)));
    }

    /// <summary>A rounded track that turns green when on, its knob sliding from the left end to the right.</summary>
    private static Toggle Switch(RectTransform rect)
    {
        SceneKit.Image(SceneKit.Stretch("Off", rect), TrackOff, cornerRadius: TrackSize.Y / 2f);
        var on = SceneKit.Stretch("On", rect);
        SceneKit.Image(on, TrackOn, cornerRadius: TrackSize.Y / 2f);
        PopupKit.Paint(on.SceneObject, ColorUiPaletteType.Green);
        // The distance from the track's middle to the centre of either rounded end: (150 - 76) / 2
        // = 37. The 60-wide knob then stops 8 short of the track's end, the same margin it has
        // above and below.
        var travel = (TrackSize.X - TrackSize.Y) / 2f;
        // The two spots have no size and draw nothing; they only mark where the knob rests in each
        // state.
        var offSpot = SceneKit.Place("OffPosition", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-travel, 0f));
        var onSpot = SceneKit.Place("OnPosition", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(travel, 0f));
        // Starts at the off spot, matching a switch that is off; the controller sets the real
        // value before each show.
        var knob = SceneKit.Place("Knob", rect, new Vector2(0.5f, 0.5f), new Vector2(KnobSize, KnobSize), new Vector2(-travel, 0f));
        SceneKit.Image(knob, Knob, cornerRadius: KnobSize / 2f);
        var knobGroup = knob.SceneObject.AddComponent<CanvasGroup>();

        var toggle = rect.SceneObject.AddComponent<Toggle>();
        toggle.onRoot = on.SceneObject.AddComponent<CanvasGroup>();
        // One knob serves both states, so both circle fields get the same group.
        toggle.onCircle = knobGroup;
        toggle.offCircle = knobGroup;
        toggle.circles.Add(knob);
        toggle.onPositionProvider = onSpot;
        toggle.offPositionProvider = offSpot;
        toggle.isInteractable = true;
        return toggle;
    }

    private static Button CloseButton(RectTransform panel, PopupLook look) =>
        PopupKit.RaisedButton(SceneKit.Place("CloseButton", panel, new Vector2(1f, 1f), new Vector2(96f, 96f), new Vector2(-60f, -60f)), "X", 44f,
            PopupKit.PlainFace, PopupKit.PlainEdge, PopupKit.LightText, cornerRadius: 48f, depth: 6f, look);

    private static Button PlainButton(RectTransform rect, string text, PopupLook look) =>
        PopupKit.RaisedButton(rect, text, 38f, PopupKit.PlainFace, PopupKit.PlainEdge, PopupKit.LightText, cornerRadius: 26f, depth: 8f, look);
}
