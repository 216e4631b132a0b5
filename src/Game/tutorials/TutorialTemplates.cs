using Engine.Assets;
using Engine.Scenes;
using Game.Tutorials.Ability;
using Game.Tutorials.Common;
using Game.Tutorials.FirstFight;
using Game.Tutorials.Hero;
using Game.Tutorials.Quest;

namespace Game.Tutorials;

/// <summary>
/// The tutorials' object templates, built in code: the tutorials content file picks, per tutorial key, one handler
/// template (given its overlay's key) and one overlay template, which the handler loads by key.
/// </summary>
public static class TutorialTemplates
{
    /// <summary>Handler templates by template key; each is made with the key of the overlay it loads.</summary>
    public static IReadOnlyDictionary<string, Func<string, Template>> Handlers { get; } = new Dictionary<string, Func<string, Template>>(StringComparer.Ordinal)
    {
        [Level1TutorialTemplates.HandlerKey] = Level1TutorialTemplates.Handler,
        [AbilityTutorialTemplates.HandlerKey] = AbilityTutorialTemplates.Handler,
        [HeroTutorialTemplates.HandlerKey] = HeroTutorialTemplates.Handler,
        [QuestTutorialTemplates.HandlerKey] = QuestTutorialTemplates.Handler,
    };

    /// <summary>Overlay templates by template key.</summary>
    public static IReadOnlyDictionary<string, Func<Template>> Overlays { get; } = new Dictionary<string, Func<Template>>(StringComparer.Ordinal)
    {
        [Level1TutorialTemplates.OverlayKey] = Level1TutorialTemplates.Overlay,
        [AbilityTutorialTemplates.OverlayKey] = AbilityTutorialTemplates.Overlay,
        [HeroTutorialTemplates.OverlayKey] = HeroTutorialTemplates.Overlay,
        [QuestTutorialTemplates.OverlayKey] = QuestTutorialTemplates.Overlay,
    };

    public static void Register(AssetCatalog assets)
    {
        HandPointerBuilder.LoadArt(assets);
        foreach (var overlay in Overlays.Values)
        {
            var template = overlay();
            // Under its key as its GUID too, so a handler may hold the overlay as an asset reference.
            assets.RegisterTemplate(template, template.Key);
        }
    }
}
