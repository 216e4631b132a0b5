using Engine.Di;
using Engine.Scenes;
using Game.App.Content;
using Game.App.States;
using Game.Tutorials.Framework.Start;
using MetaPart.Quests;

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
        // The content check passed these files at start.
        var quests = QuestContentLoader.Load(scene.Host.Assets.ContentRoot);
        var questFeature = obj.AddComponent<QuestFeatureInstaller>();
        questFeature.questConfig = quests.Quests;
        questFeature.dailyQuestConfig = quests.Daily;
        questFeature.achievementsConfig = quests.Achievements;
        context.Installers.Add(questFeature);
        // Its start service needs the quests; it is built once every installer here has run.
        context.Installers.Add(obj.AddComponent<MetaTutorialHandlersInstaller>());
    }
}
