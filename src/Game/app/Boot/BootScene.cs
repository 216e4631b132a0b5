using Engine.Scenes;

namespace Game.App.Boot;

/// <summary>The first scene: the loading screen, shown while the game starts.</summary>
public sealed class BootScene : SceneDefinition
{
    public const string SceneName = "Boot";

    public override string Name => SceneName;

    public override void Build(Scene scene)
    {
        new SceneObject("LoadingScreen").AddComponent<LoadingScreenView>();
    }
}
