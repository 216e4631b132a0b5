using System.Numerics;
using Engine.Di;
using Engine.Navigation;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Game.App.Content;
using LocationGenerator.Internal;

namespace LocationGenerator.Runtime.Generator;

/// <summary>
/// A scene for trying the level generator: the designers' host on the shipped catalogues and settings, a rooms
/// spawner whose surface is drawn over the rooms, and a camera looking straight down. Whoever runs it drives the host.
/// </summary>
public sealed class RuntimeGeneratorTestScene : SceneDefinition
{
    public const string SceneName = "RuntimeGeneratorTest";

    private const float Margin = 8f;

    private static readonly Color Backdrop = Color.FromHex("#1B2432");

    public override string Name => SceneName;

    public RuntimeGeneratorHost Host { get; private set; } = null!;

    public RuntimeRoomsSpawner Rooms { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public NavDebugOverlay Overlay { get; private set; } = null!;

    public int Seed { get; set; } = 1;

    public override void Build(Scene scene)
    {
        new SceneObject("SceneContext").AddComponent<SceneContext>();
        var rooms = RoomContentLoader.Load(scene.Host.Assets.ContentRoot);
        RoomViewTemplates.Register(scene.Host.Assets, rooms.Views);

        var camera = new SceneObject("Camera");
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 60f, 20f), SpaceMath.Euler(90f, 0f, 0f));
        Camera = camera.AddComponent<Camera>();
        Camera.FieldOfView = 50f;
        Camera.BackgroundColor = Backdrop;

        var spawner = new SceneObject("Rooms");
        Rooms = spawner.AddComponent<RuntimeRoomsSpawner>();
        Rooms.navigationSurface = spawner.AddComponent<NavSurface>();
        Overlay = spawner.AddComponent<NavDebugOverlay>();

        var generator = new SceneObject("Generator");
        Host = generator.AddComponent<RuntimeGeneratorHost>();
        Host.config = rooms.Generation;
        Host.configsProvider = rooms.Biomes;
        Host.spawner = generator.AddComponent<RuntimeEditorSpawner>();
        Host.seed = Seed;
    }

    /// <summary>Looks straight down, without perspective, on the ground from <paramref name="min"/> to <paramref name="max"/>, all of it in view.</summary>
    public void LookDownOn(Vector3 min, Vector3 max, float aspect)
    {
        var centre = (min + max) * 0.5f;
        // The points run along the path; the rooms reach out to either side of it.
        var halfDepth = (max.Z - min.Z) * 0.5f + Margin;
        var halfWidth = (max.X - min.X) * 0.5f + Margin;
        Camera.Orthographic = true;
        Camera.OrthographicSize = MathF.Max(halfDepth, halfWidth / aspect);
        Camera.Transform.SetPositionAndRotation(new Vector3(centre.X, 100f, centre.Z), SpaceMath.Euler(90f, 0f, 0f));
        // About two pixels, whatever the size of the level.
        Overlay.LineWidth = Camera.OrthographicSize * 4f / MathF.Max(1, Camera.Screen.Height);
    }
}
