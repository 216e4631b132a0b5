/*
 * Registers one template per ability button with the asset catalog, so that a configuration's
 * button reference yields a view built in code. Register loads the sprites once and each
 * template's closure keeps them for its later builds. Build layers the images and wires a
 * BaseAbilityButton, which has no controller until the factory calls SubscribeOn. Register must
 * run before a button is requested.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Scenes;

namespace Game.Meta.Abilities;

/// <summary>
/// The four round bar buttons, each with its own colour and icon, registered under the guids the ability
/// configurations name. The over-fill is a dark radial veil on the face.
/// </summary>
public static class AbilityButtonTemplates
{
    public const float Size = 132f;
    public const string DiscKey = "abilities/icons/disc";

    private static readonly Color Veil = new(10, 14, 24, 170);
    private static readonly Color Rim = Color.FromHex("#151C28");

    public static IReadOnlyList<(string Guid, string Icon, Color Face)> All { get; } =
    [
        ("ability-button-death-rain", "abilities/icons/death_rain", Color.FromHex("#B5452F")),
        ("ability-button-decisive-strike", "abilities/icons/decisive_strike", Color.FromHex("#C99A1E")),
        ("ability-button-rate-of-fire", "abilities/icons/rate_of_fire", Color.FromHex("#2F8F6B")),
        ("ability-button-ricochet", "abilities/icons/ricochet", Color.FromHex("#3B6FB8")),
    ];

    public static void Register(AssetCatalog assets)
    {
        var disc = Sprite.Load(assets, DiscKey);
        foreach (var (guid, icon, face) in All)
        {
            var iconSprite = Sprite.Load(assets, icon);
            assets.RegisterTemplate(new Template("abilities/buttons/" + guid, _ => Build(guid, disc, iconSprite, face)), guid);
        }
    }

    private static SceneObject Build(string guid, Sprite? disc, Sprite? icon, Color face)
    {
        var rect = new RectTransform { SizeDelta = new Vector2(Size, Size) };
        var root = new SceneObject(guid, rect);
        root.AddComponent<CanvasGroup>();
        Disc(SceneKit.Stretch("Rim", rect), disc, Rim);
        Disc(SceneKit.Stretch("Face", rect, 6f), disc, face);
        var iconImage = SceneKit.Image(SceneKit.Stretch("Icon", rect, 26f), Color.White);
        iconImage.Sprite = icon;
        // Added after the icon, so the veil covers the icon as well as the face.
        var overFill = Disc(SceneKit.Stretch("OverFill", rect, 6f), disc, Veil);
        overFill.Type = ImageType.Filled;
        overFill.FillMethod = FillMethod.Radial;
        // Starts empty, which agrees with a fresh controller: its cast value 0 gives a fill of 0,
        // and its cooldown value 1 gives 1 - 1 = 0.
        overFill.FillAmount = 0f;
        var button = root.AddComponent<Button>();
        var view = root.AddComponent<BaseAbilityButton>();
        view.overFill = overFill;
        // Set here, so SubscribeOn has no need to look the button up.
        view._button = button;
        view.castClockWise = true;
        view.cooldownClockWise = false;
        return root;
    }

    private static Image Disc(RectTransform rect, Sprite? disc, Color color)
    {
        // Half of 132 is 66, the radius that rounds a full-size square into a circle; the inset
        // face and veil pass the same value.
        var image = SceneKit.Image(rect, color, cornerRadius: Size / 2f);
        image.Sprite = disc;
        return image;
    }
}
