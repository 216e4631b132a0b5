using Engine.Di;
using Engine.Scenes;
using Game.App.Installers;
using Game.App.States;

namespace Game.App.Scenes;

/// <summary>The menus' scene; its context sees the boot context's services.</summary>
public sealed class MetaScene : SceneDefinition
{
    public override string Name => LoadingApplicationState.MetaSceneName;

    public override void Build(Scene scene)
    {
        var obj = new SceneObject("SceneContext");
        var context = obj.AddComponent<SceneContext>();
        context.ParentSceneName = BootScene.SceneName;
        context.Installers.Add(obj.AddComponent<UiInstaller>());
    }
}
