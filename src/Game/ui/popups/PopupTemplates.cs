using Engine.Assets;
using Game.Ui.Gui;
using Game.Ui.Settings;

namespace Game.Ui.Popups;

/// <summary>The game's pooled popups: each kind's template, registered in the asset catalog under its GUID.</summary>
public static class PopupTemplates
{
    public static IReadOnlyList<(PopupType Type, string TemplateGuid)> All { get; } = [(PopupType.Result, LosePopupTemplate.Guid), (PopupType.SummonPopup, SummonPopupTemplate.Guid),
        (PopupType.Settings, SettingsPopupTemplate.Guid)];

    /// <exception cref="AssetLoadException">A look file is missing or broken; the content check at start names it first.</exception>
    public static void Register(AssetCatalog assets)
    {
        var look = PopupLook.Load(assets);
        assets.RegisterTemplate(LosePopupTemplate.Create(look), LosePopupTemplate.Guid);
        assets.RegisterTemplate(SummonPopupTemplate.Create(look), SummonPopupTemplate.Guid);
        assets.RegisterTemplate(SettingsPopupTemplate.Create(look), SettingsPopupTemplate.Guid);
    }
}
