using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;

namespace Game.Ecs.Battle.Views;

/// <summary>
/// Every battler view on a plain ground under the fight's camera: the heroes in a row facing forward, each mob
/// opposite a hero facing back at it. The views arrive on the frame after the build; whoever runs the scene
/// drives them.
/// </summary>
public sealed class BattlerViewTestScene : SceneDefinition
{
    public const string SceneName = "BattlerViewTest";

    /// <summary>Where a hero and the mob facing it stand apart, along forward.</summary>
    public const float FrontGap = 2.4f;

    private const float Spacing = 1.6f;

    // With the fight's camera, the heroes stand in the lower third of the screen and the mobs above them.
    private const float HeroLine = -3.4f;

    private static readonly Color Backdrop = Color.FromHex("#1B2432");
    private static readonly Color Ground = Color.FromHex("#6B7466");

    private readonly List<AssetHandle<SceneObject>> _heroes = [];
    private readonly List<AssetHandle<SceneObject>> _mobs = [];

    public override string Name => SceneName;

    /// <summary>The hero views, in the order of <see cref="BattlerViewKeys.Heroes"/>, once loaded.</summary>
    public IReadOnlyList<AssetHandle<SceneObject>> Heroes => _heroes;

    /// <summary>The mob views, each opposite the hero of the same index.</summary>
    public IReadOnlyList<AssetHandle<SceneObject>> Mobs => _mobs;

    /// <summary>The ground point of the hero or mob of a column.</summary>
    public static Vector3 PlaceOf(int column, bool mob) => new((column - 1.5f) * Spacing, 0f, HeroLine + (mob ? FrontGap : 0f));

    public override void Build(Scene scene)
    {
        var camera = new SceneObject("Camera");
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 15f, -11f), SpaceMath.Euler(52f, 0f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.BackgroundColor = Backdrop;

        var ground = new SceneObject("Ground");
        var plane = ground.AddComponent<MeshRenderer>();
        plane.Shape = Shape.Plane;
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        plane.Material.SetColor(Material.ColorId, Ground);

        _heroes.Clear();
        _mobs.Clear();
        foreach (var key in BattlerViewKeys.Heroes) _heroes.Add(scene.Host.Assets.InstantiateAsync(key));
        foreach (var key in BattlerViewKeys.Mobs) _mobs.Add(scene.Host.Assets.InstantiateAsync(key));
    }
}
