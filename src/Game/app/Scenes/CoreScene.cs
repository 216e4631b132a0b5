using Engine.Di;
using Engine.Scenes;
using Game.App.States;

namespace Game.App.Scenes;

/// <summary>The fight's scene; its context sees the boot context's services.</summary>
public sealed class CoreScene : SceneDefinition
{
    public override string Name => LoadingApplicationState.CoreSceneName;

    public override void Build(Scene scene)
    {
        var context = new SceneObject("SceneContext").AddComponent<SceneContext>();
        context.ParentSceneName = BootScene.SceneName;
    }
}
