using Engine.Di;
using Engine.Scenes;
using Game.App.States;

namespace Game.App.Scenes;

/// <summary>The menus' scene; its context sees the boot context's services.</summary>
public sealed class MetaScene : SceneDefinition
{
    public override string Name => LoadingApplicationState.MetaSceneName;

    public override void Build(Scene scene)
    {
        var context = new SceneObject("SceneContext").AddComponent<SceneContext>();
        context.ParentSceneName = BootScene.SceneName;
    }
}
