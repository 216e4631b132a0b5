using System.Numerics;
using Common.UI;
using Common.UI.UI;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;
using Game.Ui.Popups;
using ThirdParty.Vexa.Runtime.UI;
using Vexa.Runtime.UI.Layout;
using VexaConfigs;

namespace Game.Ui.Privacy;

/// <summary>
/// The privacy popup on the 720x1280 reference, a canvas of its own over the splash: the splash behind darkened,
/// a panel with the title, the terms with their two links, and the accept button below them, as tall as the text needs. It comes
/// and goes like the other popups.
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

    private const float PanelWidth = 620f;
    private const float PanelFoot = 0.08f;

    private static readonly Color TitleColor = Color.FromHex("#7FD3FF");
    private static readonly Vector2 TopCentre = new(0.5f, 1f);

    /// <exception cref="AssetLoadException">A look file is missing or broken; the content check at start names it first.</exception>
    /// <param name="sortingOrder">The popup canvas's order on the popups' layer.</param>
    public static void Register(AssetCatalog assets, int sortingOrder)
    {
        var look = PopupLook.Load(assets);
        assets.RegisterTemplate(new Template(Key, _ => Build(look, sortingOrder)), Guid);
    }

    /// <summary>The title, the text and the button top to bottom, as tall as they are together.</summary>
    private static RectTransform Column(RectTransform panel)
    {
        var column = SceneKit.Place("Column", panel, TopCentre, new Vector2(PanelWidth, 0f));
        column.Pivot = TopCentre;
        var layout = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(0, 0, 28, 52);
        layout.Spacing = 28f;
        layout.ChildAlignment = ChildAlignment.UpperCenter;
        layout.FitContent = true;
        return column;
    }

    private static SceneObject Build(PopupLook look, int sortingOrder)
    {
        var canvas = SceneKit.RootCanvas("PrivacyPopup", SortingLayerNames.Popup, sortingOrder, receivesTouches: true);
        var obj = canvas.SceneObject;
        var popup = obj.AddComponent<PrivacyPopup>();
        var visual = obj.AddComponent<VisualController>();
        popup.visualController = visual;
        popup.urls.Add(new PrivacyPopup.Data { LinkId = PrivacyLinkId, URL = PrivacyUrl });
        popup.urls.Add(new PrivacyPopup.Data { LinkId = TermsLinkId, URL = TermsUrl });

        var group = obj.AddComponent<CanvasGroup>();

        // The shade covers the whole screen and keeps touches from the splash; the panel keeps clear of a notch.
        SceneKit.Image(SceneKit.Stretch("Shade", canvas.Transform), PopupKit.Shade);
        var area = CanvasHelper.WithSafeArea(canvas);

        // The panel's foot stays below the splash's title, which stays readable through the shade; a longer text grows it upwards.
        var panel = SceneKit.Place("Panel", area, new Vector2(0.5f, PanelFoot), new Vector2(PanelWidth, 0f));
        panel.Pivot = new Vector2(0.5f, 0f);
        PopupTweens.Raised(panel, PopupKit.PanelFace, PopupKit.PanelEdge, cornerRadius: 32f, depth: 12f);
        var column = Column(panel);
        PopupKit.Accent(SceneKit.Label(SceneKit.Place("Title", column, TopCentre, new Vector2(560f, 80f)), Title, 56f, TitleColor), ColorUiPaletteType.Purple);
        // The column gives the text the height its lines take at its width.
        var text = SceneKit.Label(SceneKit.Place("Text", column, TopCentre, new Vector2(540f, 0f)), Message, 30f, PopupKit.TextColor);
        popup.linkClickHandler = text.SceneObject.AddComponent<TextLinkClickHandler>();
        popup.acceptButton = PopupKit.PrimaryButton(SceneKit.Place("AcceptButton", column, TopCentre, new Vector2(380f, 112f)), AcceptLabel, look);
        // The panel's face follows the column's height.
        panel.SceneObject.AddComponent<LayoutElement>();
        panel.SceneObject.AddComponent<SizeFitterToLayoutElement>().m_source = column;

        visual.tweeners.Add(PopupTweens.Fade(group, look));
        visual.tweeners.Add(PopupTweens.Grow(panel, look));
        return obj;
    }
}
