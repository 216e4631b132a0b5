using Engine.Assets;
using Engine.Scenes;
using Game.Ui.Gui;

namespace Game.Ui.Popups;

/// <summary>The game's pooled popups: each kind's template, registered in the asset catalog under its GUID.</summary>
public static class PopupTemplates
{
    public static IReadOnlyList<(PopupType Type, string TemplateGuid)> All { get; } = [];

    public static void Register(AssetCatalog assets)
    {
    }
}
