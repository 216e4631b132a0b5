using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;
using Game.Tutorials.Helpers;
using Game.Ui.Popups;
using Korvane.CoreGame.UI.ButtonHandlers;
using Vexa.Runtime.UI.Buttons;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace MetaPart.Characters.Selection;

/// <summary>
/// The summons window in the meta screen's window slot: the squad's three slots along the top with the way out at the
/// right, and below them an icon for every companion. Registered for the hero tutorial, which reads its icons and way out.
/// </summary>
public static class SummonsWindowBuilder
{
    public const string RegistryKey = "summon-context-identifier";
    public const string SquadCaption = "Squad";

    private const float SlotGap = 24f;
    private const float IconGap = 40f;

    private static readonly Color Card = Color.FromHex("#243044");
    private static readonly Color Divider = Color.FromHex("#3A4A66");
    private static readonly Color CaptionColor = Color.FromHex("#9FB0C6");
    private static readonly Color ExitFace = Color.FromHex("#4A5A73");
    private static readonly Color ExitEdge = Color.FromHex("#242E3D");
    private static readonly Color ExitText = Color.FromHex("#FFFFFF");

    /// <summary>What the window is made of, for the window's controller and for tests.</summary>
    public sealed record Parts(SceneObject Root, SummonsWindowController Window, SimpleSelectedCharactersView View, RectTransform ExitRoot, Button ExitButton);

    /// <param name="slot">The meta screen's window area (720x396 on the reference); the window stretches over it.</param>
    public static Parts Build(RectTransform slot, ButtonSettings buttonSettings)
    {
        var root = SceneKit.Stretch("SummonsWindow", slot);
        root.SceneObject.AddComponent<KeyedObjectRegistry>().key = RegistryKey;
        SceneKit.Image(SceneKit.Stretch("Card", root, 12f), Card, 24f);

        var view = root.SceneObject.AddComponent<SimpleSelectedCharactersView>();
        view.selectedCharacterTemplate = CharacterIconTemplates.SlotIcon();
        view.selectedCharacterPlaceholderTemplate = CharacterIconTemplates.Placeholder();
        view.characterInfoTemplate = CharacterIconTemplates.ListIcon();

        var slotSize = CharacterIconTemplates.SlotSize;
        var slotsWidth = SimpleSelectedCharactersView.SlotCount * slotSize.X + (SimpleSelectedCharactersView.SlotCount - 1) * SlotGap;
        view.selectedRoot = Row(root, "Slots", new Vector2(slotsWidth, slotSize.Y), fromTop: 28f, SlotGap);
        var caption = SceneKit.Label(Top(root, "SquadCaption", new Vector2(120f, slotSize.Y), new Vector2(-slotsWidth / 2f - 76f, 0f), 28f), SquadCaption, 30f, CaptionColor);
        caption.HorizontalAlignment = HorizontalAlignment.Center;
        SceneKit.Image(Top(root, "Divider", new Vector2(640f, 3f), Vector2.Zero, 28f + slotSize.Y + 18f), Divider);

        var iconSize = CharacterIconTemplates.ListIconSize;
        view.allRoot = Row(root, "Heroes", new Vector2(560f, iconSize.Y), fromTop: 28f + slotSize.Y + 40f, IconGap);

        var exit = Top(root, "Exit", new Vector2(96f, 96f), new Vector2(slotsWidth / 2f + 90f, 0f), 28f + (slotSize.Y - 96f) / 2f);
        var window = root.SceneObject.AddComponent<SummonsWindowController>();
        window.exitRoot = exit;
        window.exitButton = ExitButton(exit, buttonSettings);
        return new Parts(root.SceneObject, window, view, exit, window.exitButton);
    }

    private static RectTransform Row(RectTransform parent, string name, Vector2 size, float fromTop, float spacing)
    {
        var row = Top(parent, name, size, Vector2.Zero, fromTop);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = ChildAlignment.MiddleCenter;
        return row;
    }

    /// <summary>A rect hung from the top centre of its parent, <paramref name="fromTop"/> below the top edge.</summary>
    private static RectTransform Top(RectTransform parent, string name, Vector2 size, Vector2 offset, float fromTop) =>
        SceneKit.Place(name, parent, new Vector2(0.5f, 1f), size, new Vector2(offset.X, -fromTop - size.Y / 2f));

    private static Button ExitButton(RectTransform exit, ButtonSettings settings)
    {
        var body = SceneKit.Stretch("Body", exit);
        PopupTweens.Raised(body, ExitFace, ExitEdge, cornerRadius: 24f, depth: 6f);
        SceneKit.Label(SceneKit.Stretch("Label", body), "X", 44f, ExitText);
        var button = exit.SceneObject.AddComponent<Button>();
        button.settings = settings;
        button.scaleOnClick = true;
        button.scaleTransform = body;
        exit.SceneObject.AddComponent<ButtonAudioPlayer>();
        return button;
    }
}
