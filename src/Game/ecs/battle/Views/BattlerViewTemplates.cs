using Engine.Assets;
using Game.App.Content;
using Engine.Scenes;
using Game.Ecs.Battle.Views.Figures;
using Korvane.MobsConfigures;

namespace Game.Ecs.Battle.Views;

/// <summary>
/// Registers the battler view templates under their keys, each with the animator controller and the configuration of
/// its character, both named by the character key the view key ends in.
/// </summary>
public static class BattlerViewTemplates
{
    public const string AnimatorFolder = "animators";

    /// <summary>The character a view shows: its key without the views' folder.</summary>
    public static string CharacterKeyOf(string viewKey) => viewKey[(viewKey.IndexOf('/') + 1)..];

    /// <summary>The key of a view's animator controller file: the character key under <see cref="AnimatorFolder"/>.</summary>
    public static string AnimatorKeyOf(string viewKey) => $"{AnimatorFolder}/{CharacterKeyOf(viewKey)}";

    /// <exception cref="AssetLoadException">A character file is missing or broken.</exception>
    /// <exception cref="BrokenContentException">An animator controller file is missing or broken.</exception>
    public static void Register(AssetCatalog assets)
    {
        var builder = new FigureBuilder();
        foreach (var (key, figure) in BattlerFigures.ByViewKey)
        {
            var controller = AnimatorControllerLoader.Load(ContentCheck.PathOf(assets.ContentRoot, AnimatorKeyOf(key)));
            var config = assets.LoadData<MobConfigureSO>(CharacterKeyOf(key));
            assets.RegisterTemplate(new Template(key, _ => builder.Build(figure, controller, config)));
        }
    }
}
