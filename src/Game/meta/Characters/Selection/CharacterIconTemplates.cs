/*
 * Builds the summons window's icons in code and hands each out as a template under its own key.
 * The list and slot icons share BuildIcon, which assembles the frames, picture and lock and stores
 * them in the fields of a SimpleCharacterIconView; that view later switches them on and off.
 * Pieces are added from back to front, so the order of the calls decides what covers what. The
 * empty slot is a plain picture without a view component.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;

namespace MetaPart.Characters.Selection;

/// <summary>
/// The summons window's pieces on the 720x1280 reference: a list icon (framed picture, a lock while not owned, a green
/// frame and tag while equipped, the new-hero badge), a smaller slot icon and an empty slot.
/// </summary>
public static class CharacterIconTemplates
{
    public const string ListIconKey = "characters/list-icon";
    public const string SlotIconKey = "characters/slot-icon";
    public const string PlaceholderKey = "characters/slot-placeholder";
    public const string EquippedTag = "IN SQUAD";

    public static readonly Vector2 ListIconSize = new(160f, 160f);
    public static readonly Vector2 SlotSize = new(120f, 120f);

    private static readonly Color FrameIdle = Color.FromHex("#4A5A73");
    private static readonly Color FrameEquipped = Color.FromHex("#3DBE6A");
    private static readonly Color PictureBack = Color.FromHex("#1F2A3A");
    private static readonly Color LockShade = new(10, 14, 22, 170);
    private static readonly Color LockMetal = Color.FromHex("#C9D3E0");
    private static readonly Color TagText = Color.FromHex("#0E2A17");
    private static readonly Color Badge = Color.FromHex("#E5383B");
    private static readonly Color BadgeText = Color.FromHex("#FFFFFF");
    private static readonly Color EmptyFace = Color.FromHex("#1A2230");
    private static readonly Color EmptyMark = Color.FromHex("#56657D");

    public static Template ListIcon() => new(ListIconKey, _ => BuildIcon("CharacterIcon", ListIconSize, withBadge: true, withTag: true));

    public static Template SlotIcon() => new(SlotIconKey, _ => BuildIcon("SlotIcon", SlotSize, withBadge: false, withTag: false));

    public static Template Placeholder() => new(PlaceholderKey, _ => BuildPlaceholder());

    private static SceneObject BuildIcon(string name, Vector2 size, bool withBadge, bool withTag)
    {
        var root = Root(name, size);
        var icon = root.SceneObject.AddComponent<SimpleCharacterIconView>();

        // The button's own group dims the whole framed picture while the hero is locked.
        var select = SceneKit.Stretch("Select", root);
        select.SceneObject.AddComponent<CanvasGroup>();
        icon.tempSelectionButton = select.SceneObject.AddComponent<Button>();

        // Both frames fill the whole button and the picture is inset by 7 on top of them, so only
        // a rim of the frame's colour stays visible. The view shows one list and hides the other,
        // which makes the rim change colour.
        var idle = SceneKit.Stretch("Unequipped", select);
        SceneKit.Image(idle, FrameIdle, 22f);
        icon.unequippedRoot.Add(idle.SceneObject);
        var equipped = SceneKit.Stretch("Equipped", select);
        SceneKit.Image(equipped, FrameEquipped, 22f);
        icon.equippedRoot.Add(equipped.SceneObject);
        SceneKit.Image(SceneKit.Stretch("PictureBack", select, 7f), PictureBack, 16f);
        icon.tempIcon = SceneKit.Image(SceneKit.Stretch("Picture", select, 7f), Color.White, 16f);
        if (withTag)
        {
            // The tag joins the equipped list beside the green frame, so the two appear and vanish
            // together. On the 160 wide list icon it is 152 wide.
            var tag = SceneKit.Place("EquippedTag", select, new Vector2(0.5f, 0f), new Vector2(size.X - 8f, 40f), new Vector2(0f, 14f));
            SceneKit.Image(tag, FrameEquipped, 12f);
            SceneKit.Label(SceneKit.Stretch("Text", tag), EquippedTag, 28f, TagText);
            icon.equippedRoot.Add(tag.SceneObject);
        }

        // Added after the picture and the tag so that the shade lies over both.
        icon.linkedRoot = Lock(select, size).SceneObject;
        if (withBadge)
        {
            // The badge hangs on the root, not on the button, so the button's group does not dim
            // it on a locked hero. It starts hidden, and the view's Initialize then ties it to the
            // hero's marker.
            var badge = SceneKit.Place("NewBadge", root, new Vector2(1f, 1f), new Vector2(48f, 48f), new Vector2(-6f, -6f));
            SceneKit.Image(badge, Badge, 24f);
            SceneKit.Label(SceneKit.Stretch("Mark", badge), "!", 34f, BadgeText);
            icon.activityObject = badge.SceneObject;
            badge.SceneObject.SetActive(false);
        }
        return root.SceneObject;
    }

    /// <summary>A shade over the picture with a padlock drawn from rounded shapes.</summary>
    private static RectTransform Lock(RectTransform parent, Vector2 size)
    {
        var shade = SceneKit.Stretch("Locked", parent, 7f);
        SceneKit.Image(shade, LockShade, 16f);
        // The padlock is drawn for a 160 wide icon and scaled to others: a 120 wide slot gives
        // 0.75, so the 52x56 shackle becomes 39x42. The shade's inset and corner radius stay
        // fixed, matching the picture beneath.
        var unit = size.X / 160f;
        var shackle = SceneKit.Place("Shackle", shade, new Vector2(0.5f, 0.5f), new Vector2(52f, 56f) * unit, new Vector2(0f, 18f) * unit);
        SceneKit.Image(shackle, LockMetal, 26f * unit);
        // Covers the middle of the shackle and leaves a metal ring. It needs full opacity, as the
        // shade's own alpha of 170 would let the metal show through.
        SceneKit.Image(SceneKit.Stretch("Hole", shackle, 10f * unit), LockShade with { A = 255 }, 16f * unit);
        var body = SceneKit.Place("Body", shade, new Vector2(0.5f, 0.5f), new Vector2(72f, 56f) * unit, new Vector2(0f, -14f) * unit);
        SceneKit.Image(body, LockMetal, 10f * unit);
        SceneKit.Image(SceneKit.Place("Keyhole", body, new Vector2(0.5f, 0.5f), new Vector2(12f, 22f) * unit), PictureBack, 6f * unit);
        return shade;
    }

    private static SceneObject BuildPlaceholder()
    {
        var root = Root("EmptySlot", SlotSize);
        SceneKit.Image(root, FrameIdle, 22f);
        SceneKit.Image(SceneKit.Stretch("Face", root, 5f), EmptyFace, 18f);
        SceneKit.Label(SceneKit.Stretch("Plus", root), "+", 64f, EmptyMark);
        return root.SceneObject;
    }

    private static RectTransform Root(string name, Vector2 size)
    {
        // The new scene object takes this rect as its transform, so it needs no variable of its
        // own: callers reach it through the rect's SceneObject.
        var rect = new RectTransform { SizeDelta = size };
        new SceneObject(name, rect);
        return rect;
    }
}
