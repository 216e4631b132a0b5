/*
 * Gathers the fade, scale and button press settings that the popup templates hand to their tweens
 * and buttons. PopupTemplates.Register loads one instance and passes it to each template it
 * registers, so the popups share the same settings objects, and a change to one of them reaches
 * them all.
 */
using Common.UI.UI;
using Engine.Assets;
using Vexa.Runtime.UI.Buttons;

namespace Game.Ui.Popups;

/// <summary>How the popups come and go and how their buttons press: content files, checked at start.</summary>
public sealed class PopupLook
{
    public const string ShowFadeKey = "ui/popup_show_fade";
    public const string HideFadeKey = "ui/popup_hide_fade";
    public const string ShowScaleKey = "ui/popup_show_scale";
    public const string HideScaleKey = "ui/popup_hide_scale";

    public required OpacityUiTweenSettings ShowFade { get; init; }

    public required OpacityUiTweenSettings HideFade { get; init; }

    public required ScaleUITweenSettings ShowScale { get; init; }

    public required ScaleUITweenSettings HideScale { get; init; }

    public required ButtonSettings Button { get; init; }

    /// <summary>
    /// Reads all five before returning, so a load that throws leaves no half-filled look behind.
    /// </summary>
    public static PopupLook Load(AssetCatalog assets) => new()
    {
        ShowFade = assets.LoadData<OpacityUiTweenSettings>(ShowFadeKey),
        HideFade = assets.LoadData<OpacityUiTweenSettings>(HideFadeKey),
        ShowScale = assets.LoadData<ScaleUITweenSettings>(ShowScaleKey),
        HideScale = assets.LoadData<ScaleUITweenSettings>(HideScaleKey),
        Button = assets.LoadData<ButtonSettings>(ButtonSettings.DefaultKey),
    };
}
