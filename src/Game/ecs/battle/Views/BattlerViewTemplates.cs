using Engine.Animation;
using Engine.Assets;
using Engine.Scenes;

namespace Game.Ecs.Battle.Views;

/// <summary>Registers the battler view templates under their keys, each with the animator controller of its character.</summary>
public static class BattlerViewTemplates
{
    public const string AnimatorFolder = "animators";

    /// <summary>The key of a view's animator controller file: the character key under <see cref="AnimatorFolder"/>.</summary>
    public static string AnimatorKeyOf(string viewKey) => $"{AnimatorFolder}/{viewKey[(viewKey.IndexOf('/') + 1)..]}";

    /// <exception cref="AssetLoadException">An animator controller file is missing or broken.</exception>
    public static void Register(AssetCatalog assets)
    {
        var builder = new FigureBuilder();
        foreach (var (key, figure) in BattlerFigures.ByViewKey)
        {
            var controller = assets.LoadData<AnimatorController>(AnimatorKeyOf(key));
            assets.RegisterTemplate(new Template(key, _ => builder.Build(figure, controller)));
        }
    }
}
