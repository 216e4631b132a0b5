/*
 * Assembles the stats panel's object tree in code and wires its components together, keeping no
 * state beyond its constants. Build makes the viewport, the content in which the rows stack, the
 * top mask and the view; the view later instantiates the row template for each unlocked upgrade
 * type, and that runs BuildRow. BuildRow leaves the number labels empty and makes an icon for
 * every type in the look; UpgradeBlock.Link then picks the icon and title and fills in the
 * numbers. The layout relies on siblings made later being drawn over earlier ones, so the creation
 * order matters.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;
using Game.Tutorials.Helpers;
using Korvane.CoreGame.UI.ButtonHandlers;
using Korvane.ThirdParty.VexaExtensions.VisibilityHandlers;
using UI.CustomUiElements;
using Vexa.Runtime.UI.Buttons;

namespace MetaPart.Stats.Panel;

/// <summary>
/// The stats panel inside the stats window: a scroll view of upgrade rows under a mask that fades in over its top edge,
/// and the row template. A row, 112 high: the stat's icon, its title over its level, its value and next value, and the
/// hold-to-repeat buy button with the price at its right end.
/// </summary>
public static class StatsPanelBuilder
{
    public const string ContentKey = "stats-content-identifier";
    public const string RowTemplateKey = "stats/upgrade-block";
    public const float RowHeight = 112f;
    public const float RowGap = 10f;
    public static readonly Vector2 BuyButtonSize = new(196f, 92f);

    private const float Inset = 12f;
    private const float MaskHeight = 44f;

    private static readonly Color PanelFace = Color.FromHex("#1C2433");
    private static readonly Color RowFace = Color.FromHex("#26324A");
    private static readonly Color TitleText = Color.FromHex("#F4F7FB");
    private static readonly Color LevelText = Color.FromHex("#A9BCD3");
    private static readonly Color NextText = Color.FromHex("#7FE08A");
    private static readonly Color IconText = Color.FromHex("#FFFFFF");
    private static readonly Color BuyFace = Color.FromHex("#F2B33D");
    private static readonly Color BuyEdge = Color.FromHex("#A8701A");
    private static readonly Color BuyText = Color.FromHex("#1B2432");
    private static readonly Color Coin = Color.FromHex("#FFD64D");
    private static readonly Color CoinRim = Color.FromHex("#B8860B");

    public static SimpleCurrentStatsView Build(RectTransform window, UpgradeBlockLook rowLook, StatsScrollMaskLook maskLook, ButtonSettings buttonSettings)
    {
        var viewport = SceneKit.Stretch("StatsScroll", window, Inset);
        // The viewport takes the drags that start between rows.
        SceneKit.Image(viewport, PanelFace);
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        var content = SceneKit.Stretch("StatsContent", viewport);
        // Anchor and pivot both sit on the viewport's top edge, so the content grows downwards as
        // rows are added and the first row stays at the top.
        content.AnchorMin = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var rows = content.SceneObject.AddComponent<VerticalLayoutGroup>();
        rows.Spacing = RowGap;
        rows.ControlChildWidth = true;
        rows.FitContent = true;
        content.SceneObject.AddComponent<KeyedObjectRegistry>().key = ContentKey;
        scroll.Content = content;

        // Made after the content so that it lies over the rows. With both vertical anchors at the
        // top, SizeDelta.Y is the band's whole height: 46, from 2 above the edge to 44 below it.
        var maskRect = SceneKit.Stretch("TopMask", viewport);
        maskRect.AnchorMin = new Vector2(0f, 1f);
        maskRect.Pivot = new Vector2(0.5f, 1f);
        // A little past the top edge, so the clip's rounding leaves no row of pixels uncovered there.
        maskRect.SizeDelta = new Vector2(0f, MaskHeight + 2f);
        maskRect.AnchoredPosition = new Vector2(0f, 2f);
        var maskImage = SceneKit.Image(maskRect, PanelFace);
        // Lets presses and drags reach the rows under the band, even while it is opaque.
        maskImage.RaycastTarget = false;
        var mask = maskRect.SceneObject.AddComponent<ScrollRectMaskEnableHandler>();
        mask.scrollView = scroll;
        mask.maskImage = maskImage;
        // The fade needs minValue above maxValue. With 0.98 and 0.90, a position of 0.94 gives
        // half opacity; the other way round, the mask would stay clear at every position.
        mask.minValue = maskLook.minValue;
        mask.maxValue = maskLook.maxValue;

        var view = viewport.SceneObject.AddComponent<SimpleCurrentStatsView>();
        // The view's Construct adds rows at once, so the template and the parent must both be set
        // before injection reaches it.
        view.statTemplate = RowTemplate(rowLook, buttonSettings);
        view.parent = content;
        return view;
    }

    public static Template RowTemplate(UpgradeBlockLook look, ButtonSettings buttonSettings) =>
        new(RowTemplateKey, _ => BuildRow(look, buttonSettings));

    private static SceneObject BuildRow(UpgradeBlockLook look, ButtonSettings buttonSettings)
    {
        // The width is left at 0 because the content's layout group sets it; only the height comes
        // from here.
        var root = new SceneObject("UpgradeBlock", new RectTransform { SizeDelta = new Vector2(0f, RowHeight) });
        var rect = (RectTransform)root.Transform;
        SceneKit.Image(SceneKit.Stretch("Face", rect), RowFace, 20f).RaycastTarget = false;
        var row = root.AddComponent<UpgradeBlock>();

        // All the icons share one spot, and Link activates the one for its type. A type with no
        // entry here makes Link throw, so every type a hero can unlock needs one in the look.
        foreach (var entry in look.data)
        {
            var icon = SceneKit.Place("Icon" + entry.upgradeType, rect, new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(56f, 0f));
            SceneKit.Image(icon, Color.FromHex(entry.iconColor), 40f).RaycastTarget = false;
            SceneKit.Label(SceneKit.Stretch("Mark", icon), entry.iconText, 28f, IconText);
            row.data.Add(new UpgradeBlock.Data { upgradeType = entry.upgradeType, icon = icon.SceneObject, upgradeTitle = entry.upgradeTitle });
        }

        // The title spans 0 to 40 above the row's middle and the numbers 4 to 40 below it. Along
        // the lower line the boxes run level 116 to 236, value 236 to 326, arrow 330 to 360 and
        // next value 364 to 454, so widening one means moving those after it.
        row.titleLabel = Text(rect, "Title", new Vector2(116f, 20f), new Vector2(250f, 40f), 30f, TitleText, HorizontalAlignment.Left);
        row.currentLevelNumberLabel = Text(rect, "Level", new Vector2(116f, -22f), new Vector2(120f, 36f), 26f, LevelText, HorizontalAlignment.Left);
        row.currentValueLabel = Text(rect, "Value", new Vector2(236f, -22f), new Vector2(90f, 36f), 28f, TitleText, HorizontalAlignment.Right);
        Text(rect, "Arrow", new Vector2(330f, -22f), new Vector2(30f, 36f), 28f, LevelText, HorizontalAlignment.Center).Text = "\u00bb";
        row.nextValueLabel = Text(rect, "NextValue", new Vector2(364f, -22f), new Vector2(90f, 36f), 28f, NextText, HorizontalAlignment.Left);

        // Anchored to the row's right end: half the width plus 10 puts the centre 108 in, which
        // leaves a gap of 10 at any row width.
        var buttonRect = SceneKit.Place("BuyButton", rect, new Vector2(1f, 0.5f), BuyButtonSize, new Vector2(-BuyButtonSize.X / 2f - 10f, 4f));
        var body = SceneKit.Stretch("Body", buttonRect);
        // Made before the face and moved down by 6, so only a strip of it shows under the button.
        var edge = SceneKit.Stretch("Edge", body);
        edge.AnchoredPosition = new Vector2(0f, -6f);
        SceneKit.Image(edge, BuyEdge, 22f);
        SceneKit.Image(SceneKit.Stretch("Face", body), BuyFace, 22f);
        // The coin covers 18 to 62 and the price 68 to 188 of the button's 196. The inner disc is
        // inset by 5, so it is 34 across and takes a corner radius of 17 to stay round.
        var coin = SceneKit.Place("Coin", body, new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(40f, 0f));
        SceneKit.Image(coin, CoinRim, 22f);
        SceneKit.Image(SceneKit.Stretch("CoinFace", coin, 5f), Coin, 17f);
        var cost = SceneKit.Label(SceneKit.Place("Cost", body, new Vector2(0f, 0.5f), new Vector2(120f, 50f), new Vector2(128f, 0f)), "", 34f, BuyText);
        cost.HorizontalAlignment = HorizontalAlignment.Left;
        row.upgradeCostLabel.Add(cost);

        var button = buttonRect.SceneObject.AddComponent<UpgradeButton>();
        button.settings = buttonSettings;
        button.scaleOnClick = true;
        // Only the body scales on a click; the button's own rect keeps its size and place.
        button.scaleTransform = body;
        button.startProcessHoldDelay = look.startProcessHoldDelay;
        // Copies the intervals, so rows built from the same look do not share a list.
        button.delaysForHoldClicks.AddRange(look.delaysForHoldClicks);
        var dim = buttonRect.SceneObject.AddComponent<AlphaInteractivityVisibilityHandler>();
        dim.canvasGroup = buttonRect.SceneObject.AddComponent<CanvasGroup>();
        button.handler = dim;
        buttonRect.SceneObject.AddComponent<ButtonAudioPlayer>();
        row.upgradeButton = button;
        return root;
    }

    /// <summary>
    /// Takes the middle of the label's left edge, measured from the row's left middle, and turns it
    /// into the centre that Place is given: the title at 116 with width 250 is centred at 241.
    /// </summary>
    private static Label Text(RectTransform row, string name, Vector2 leftMiddle, Vector2 size, float fontSize, Color color, HorizontalAlignment alignment)
    {
        var rect = SceneKit.Place(name, row, new Vector2(0f, 0.5f), size, new Vector2(leftMiddle.X + size.X / 2f, leftMiddle.Y));
        var label = SceneKit.Label(rect, "", fontSize, color);
        label.HorizontalAlignment = alignment;
        return label;
    }
}
