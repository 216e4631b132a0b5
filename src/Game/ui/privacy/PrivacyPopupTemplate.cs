using System.Numerics;
using Common.UI.UI;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;
using Game.Ui.Popups;
using ThirdParty.Vexa.Runtime.UI;
using VexaConfigs;

namespace Game.Ui.Privacy;

/// <summary>
/// The privacy popup on the 720x1280 reference, stretched over the root it is made under: the splash behind darkened,
/// a panel with the title, the terms with their two links, and the accept button. It comes and goes like the other popups.
/// </summary>
public static class PrivacyPopupTemplate
{
    public const string Key = "popups/privacy";
    public const string Guid = "privacy-popup";
    public const string Title = "Privacy";
    public const string AcceptLabel = "Accept";
    public const string PrivacyLinkId = "privacy";
    public const string TermsLinkId = "terms";
    public const string PrivacyUrl = "https://arena-squad.example/privacy";
    public const string TermsUrl = "https://arena-squad.example/terms";

    public const string Message =
        "Arena Squad keeps your progress on this device and counts how the game is played, to make it better. " +
        "Read our <link=\"privacy\"><color=#7FD3FF>Privacy Policy</color></link> and " +
        "<link=\"terms\"><color=#7FD3FF>Terms of Use</color></link>. Tap Accept to agree and play.";

    private static readonly Color TitleColor = Color.FromHex("#7FD3FF");

    /// <exception cref="AssetLoadException">A look file is missing or broken; the content check at start names it first.</exception>
    public static void Register(AssetCatalog assets)
    {
        var look = PopupLook.Load(assets);
        assets.RegisterTemplate(new Template(Key, _ => Build(look)), Guid);
    }

    private static SceneObject Build(PopupLook look)
    {
        var root = new RectTransform { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One };
        var obj = new SceneObject("PrivacyPopup", root);
        var popup = obj.AddComponent<PrivacyPopup>();
        var visual = obj.AddComponent<VisualController>();
        popup.visualController = visual;
        popup.urls.Add(new PrivacyPopup.Data { LinkId = PrivacyLinkId, URL = PrivacyUrl });
        popup.urls.Add(new PrivacyPopup.Data { LinkId = TermsLinkId, URL = TermsUrl });

        var fade = SceneKit.Stretch("Fade", root);
        var group = fade.SceneObject.AddComponent<CanvasGroup>();
        // The shade over the splash also keeps touches from reaching it.
        SceneKit.Image(SceneKit.Stretch("Shade", fade), PopupKit.Shade);

        // Below the splash's title, which stays readable through the shade.
        var panel = SceneKit.Place("Panel", fade, new Vector2(0.5f, 0.3f), new Vector2(620f, 560f));
        PopupTweens.Raised(panel, PopupKit.PanelFace, PopupKit.PanelEdge, cornerRadius: 32f, depth: 12f);
        PopupKit.Accent(SceneKit.Label(SceneKit.Place("Title", panel, new Vector2(0.5f, 1f), new Vector2(560f, 80f), new Vector2(0f, -70f)), Title, 56f, TitleColor), ColorUiPaletteType.Purple);
        var text = SceneKit.Label(SceneKit.Place("Text", panel, new Vector2(0.5f, 0.56f), new Vector2(540f, 220f)), Message, 30f, PopupKit.TextColor);
        popup.linkClickHandler = text.SceneObject.AddComponent<TextLinkClickHandler>();
        popup.acceptButton = PopupKit.PrimaryButton(SceneKit.Place("AcceptButton", panel, new Vector2(0.5f, 0f), new Vector2(380f, 112f), new Vector2(0f, 96f)), AcceptLabel, look);

        visual.tweeners.Add(PopupTweens.Fade(group, look));
        visual.tweeners.Add(PopupTweens.Grow(panel, look));
        return obj;
    }
}
