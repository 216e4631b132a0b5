using System.Numerics;
using Engine.Di;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Game.App.Content;
using Game.App.Device;
using Game.App.States;
using LocationGenerator.Internal;
using LocationGenerator.Runtime.Generator;

namespace Game.App.Scenes;

/// <summary>The fight's scene; its context sees the boot context's services.</summary>
public sealed class CoreScene : SceneDefinition
{
    public override string Name => LoadingApplicationState.CoreSceneName;

    public override void Build(Scene scene)
    {
        var contextObject = new SceneObject("SceneContext");
        var context = contextObject.AddComponent<SceneContext>();
        context.ParentSceneName = BootScene.SceneName;
        // The content check passed these files at start.
        var rooms = RoomContentLoader.Load(scene.Host.Assets.ContentRoot);
        RoomViewTemplates.Register(scene.Host.Assets, rooms.Views);
        var generator = contextObject.AddComponent<GeneratorSceneInstaller>();
        generator.dungeonGenerationConfig = rooms.Generation;
        generator._roomsSpawner = BuildRoomsSpawner();
        context.Installers.AddRange([new GeneratorConfigsInstaller(rooms.Biomes), generator]);
        // Here rather than in the boot scene: its context injects it before it wakes.
        new SceneObject("FrameRate").AddComponent<FrameRateInstaller>();
        BuildGround();
    }

    /// <summary>The parent of the level's room views, with the surface the agents walk on.</summary>
    private static RuntimeRoomsSpawner BuildRoomsSpawner()
    {
        var rooms = new SceneObject("Rooms");
        var spawner = rooms.AddComponent<RuntimeRoomsSpawner>();
        spawner.navigationSurface = rooms.AddComponent<NavSurface>();
        return spawner;
    }

    private static readonly Color Grass = Color.FromHex("#5E8C4A");
    private static readonly Color Stone = Color.FromHex("#9A958C");

    /// <summary>The corners of the first arena.</summary>
    private static readonly Vector3[] PillarPlaces =
    [
        new(-3.2f, 0f, 0f), new(3.2f, 0f, 0f), new(-3.2f, 0f, 8f), new(3.2f, 0f, 8f),
    ];

    /// <summary>The ground the arenas stand on.</summary>
    private static void BuildGround()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Shape = Shape.Plane;
        var material = new Material(Shader.Lit);
        material.SetColor(Material.ColorId, Grass);
        renderer.SharedMaterial = material;

        var stone = new Material(Shader.Lit);
        stone.SetColor(Material.ColorId, Stone);
        foreach (var corner in PillarPlaces)
        {
            var pillar = new SceneObject("Pillar");
            pillar.Transform.Position = corner + new Vector3(0f, 1.5f, 0f);
            pillar.Transform.LocalScale = new Vector3(1.2f, 1.5f, 1.2f);
            var shape = pillar.AddComponent<MeshRenderer>();
            shape.Shape = Shape.Cylinder;
            shape.SharedMaterial = stone;
            pillar.AddComponent<BlobShadow>().Size = 2f;
        }
    }
}
