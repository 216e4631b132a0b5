using System.Numerics;
using Engine.Di;
using Engine.Navigation;
using Engine.Scenes;
using Game.App.Content;
using Game.App.Device;
using Game.App.Cameras;
using Game.App.States;
using Game.Meta.Abilities;
using GameParts.Core;
using GameParts.Core.Indicators;
using Korvane;
using MetaPart.Hud.Sleep;
using MetaPart.Quests.Panel;
using Korvane.Chests.ChestOpenLogic;
using Korvane.GameParts.Core;
using Korvane.MobsConfigures;
using LocationGenerator.Internal;
using LocationGenerator.Runtime.Generator;
using Vexa.Runtime.UI.Buttons;

namespace Game.App.Scenes;

/// <summary>The fight's scene; its context sees the boot context's services.</summary>
public sealed class CoreScene : SceneDefinition
{
    public override string Name => LoadingApplicationState.CoreSceneName;

    public override void Build(Scene scene)
    {
        var assets = scene.Host.Assets;
        var contextObject = new SceneObject("SceneContext");
        var context = contextObject.AddComponent<SceneContext>();
        context.ParentSceneName = BootScene.SceneName;
        // The content check passed these files at start.
        var rooms = RoomContentLoader.Load(assets.ContentRoot);
        RoomViewTemplates.Register(assets, rooms.Views);
        var seeds = contextObject.AddComponent<CorePreInstaller>();
        seeds.locationSeeds = assets.LoadData<LocationSeeds>(LocationSeeds.AssetKey).locationSeeds;
        var generator = contextObject.AddComponent<GeneratorSceneInstaller>();
        generator.dungeonGenerationConfig = rooms.Generation;
        generator._roomsSpawner = BuildRoomsSpawner();
        var configs = new CoreConfigInstaller
        {
            enemyProviders = EnemyProvidersLoader.Load(assets.ContentRoot),
            mobGridConfigSo = assets.LoadData<MobGridConfigSO>(MobGridConfigSO.AssetKey),
        };
        var chests = contextObject.AddComponent<ChestLogicInstaller>();
        chests.configs = assets.LoadData<ChestConfigs>(ChestConfigs.AssetKey);
        context.Installers.AddRange([seeds, new GeneratorConfigsInstaller(rooms.Biomes), generator, configs, contextObject.AddComponent<CoreInstaller>(), contextObject.AddComponent<AbilitiesFeatureInstaller>(), chests]);
        AbilityButtonTemplates.Register(assets);
        AbilityBarBuilder.Build();
        // Here rather than in the boot scene: its context injects it before it wakes.
        new SceneObject("FrameRate").AddComponent<FrameRateInstaller>();
        BuildCameraFollower(scene);
        FightInterface.Build();
        QuestPanelBuilder.Build();
        SleepScreenBuilder.Build();
        DirectionButtonTemplate.BuildSelection(assets.LoadData<ButtonSettings>(ButtonSettings.DefaultKey));
    }

    /// <summary>Where the cameras' holder hangs from the main hero: ahead of it, so the squad sits low and the arena fills the view.</summary>
    private static readonly Vector3 CamerasAheadOfHero = new(0f, 0f, 3.5f);

    /// <summary>The cameras' holder hangs below the follower, which stands on the main hero.</summary>
    private static void BuildCameraFollower(Scene scene)
    {
        var follower = new SceneObject("MainHeroesCameraFollower");
        follower.AddComponent<MainHeroesCameraFollower>();
        // Chests open as the squad comes near: the trigger travels on the main hero.
        follower.AddComponent<HumanoinChestTrigger>();
        if (scene.Host.Scenes.FindWithTag(MainCameras.HolderTag) is not { } holder) return;
        holder.Transform.SetParent(follower.Transform, worldPositionStays: false);
        holder.Transform.LocalPosition = CamerasAheadOfHero;
    }

    /// <summary>The parent of the level's room views, with the surface the agents walk on.</summary>
    private static RuntimeRoomsSpawner BuildRoomsSpawner()
    {
        var rooms = new SceneObject("Rooms");
        var spawner = rooms.AddComponent<RuntimeRoomsSpawner>();
        spawner.navigationSurface = rooms.AddComponent<NavSurface>();
        return spawner;
    }
}
