/*
 * Gives reward tests one object that holds a headless game, a container wired for drops and
 * currency, and an ECS context. The constructor does all the wiring; tests then reach the services
 * through the properties, start something and call Frames to let it play out. Balances can be read
 * live through Gold and Gems, or back from the store through StoredCurrency. Disposing the bench
 * ends both the game and the store.
 */
using System.Numerics;
using Engine.Di;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Engine.Tasks;
using Engine.Ui;
using Game.App.Cameras;
using Game.App.Content;
using Game.App.Data;
using Game.App.Inventory;
using Game.App.Scenes;
using Game.Ecs.Model;
using Game.Tests.Data;
using Game.Tests.Support;
using Game.Tutorials.Helpers;
using Game.Ui.Cameras;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.TempBootstrap;
using MetaPart.Characters;
using MetaPart.Inventory;
using Services.Currency;

namespace Game.Tests.Rewards;

/// <summary>
/// The drops as the boot context composes them, on a headless host: the game's cameras, the real currency over a
/// store in a fresh folder, the inventory, the shipped characters and the reward templates, and a gold counter
/// registered under its key at the top left.
/// </summary>
internal sealed class RewardsBench : IDisposable, IECSContext
{
    public const string GoldKey = "gold-hud-identifier";

    private readonly TempStore _store = new();

    /// <summary>
    /// A game passed in becomes the bench's to dispose, just like one it makes itself.
    /// </summary>
    public RewardsBench(HeadlessGame? game = null)
    {
        Game = game ?? new HeadlessGame();
        DropTemplates.Register(Game.Host.Assets);
        // Scene objects take their host implicitly, so the game has to exist before the cameras
        // are built.
        var cameras = BuildCameras();
        Container = new DiContainer();
        Container.Bind<ICameraProvider>().FromInstance(cameras.MainCamera);
        Container.Bind<IUiCameraProvider>().FromInstance(cameras.UiCamera);
        Container.Bind<IDataManager>().FromInstance(new DataManager(_store.Store));
        Container.BindInterfacesTo<CurrencySaveManager>().AsSingle();
        Container.BindInterfacesTo<CurrencyService>().AsSingle();
        new InventoryInstaller().Install(Container);
        Container.Bind<ICharacterConfigProviders>().FromInstance(CharacterProvidersLoader.Load(Game.Host.Assets.ContentRoot));
        // The bench serves as the ECS context itself. Context is filled by its initializer, before
        // this constructor's body runs, so whoever resolves the bench finds it ready.
        Container.Bind<IECSContext>().FromInstance(this);
        Container.Bind<Engine.Assets.AssetCatalog>().FromInstance(Game.Host.Assets);
        Container.Bind<FrameScheduler>().FromInstance(Game.Host.Tasks);
        Container.Bind<DiContainer>().FromInstance(Container);
        // Bound under its interfaces and its own type as one instance, so Drops and code that asks
        // for an interface share it.
        Container.BindInterfacesAndSelfTo<DropSpawnHandler>().AsSingle();
        GoldCounter = BuildGoldCounter();
    }

    public HeadlessGame Game { get; }

    public DiContainer Container { get; }

    public Contexts Context { get; } = new();

    public RectTransform GoldCounter { get; }

    public DropSpawnHandler Drops => Container.Resolve<DropSpawnHandler>();

    public ICurrencyService Currency => Container.Resolve<ICurrencyService>();

    public IInventory Inventory => Container.Resolve<IInventory>();

    /// <summary>
    /// The balance in memory; StoredCurrency reads the disk and can lag behind it until a flush.
    /// </summary>
    public float Gold => Currency.GetProperty(CurrencyType.Gold).CurrentValue;

    public float Gems => Currency.GetProperty(CurrencyType.Gem).CurrentValue;

    /// <summary>The currency record as it reached the disk; null before any flush.</summary>
    public string? StoredCurrency() => _store.Reopen().GetString("currency", null!);

    public void Frames(int count) => Game.Frames(count);

    /// <summary>Live objects carrying a <typeparamref name="T"/>.</summary>
    public IReadOnlyList<T> Live<T>() where T : class =>
        [.. Game.Host.Scenes.LoadedScenes.SelectMany(scene => scene.AllObjects()).Select(obj => obj.Get<T>()).OfType<T>()];

    /// <summary>A mob with a coin value at <paramref name="position"/>, as the wave spawner leaves it.</summary>
    public BattlerEntity Mob(float coins, Vector3 position)
    {
        var mob = Context.battler.CreateEntity();
        // Count already includes the entity just made, so the first mob in an empty context gets
        // id 1001.
        mob.AddId(Context.battler.Count + 1000);
        mob.AddCoin(coins);
        mob.AddPosition(position);
        return mob;
    }

    private static MainCameras BuildCameras()
    {
        var holder = new SceneObject("MainCameras").AddComponent<MainCameras>();
        var world = new SceneObject("WorldCamera");
        world.Transform.SetPositionAndRotation(new Vector3(0f, 15f, -11f), SpaceMath.Euler(52f, 0f, 0f));
        var worldCamera = world.AddComponent<Camera>();
        worldCamera.FieldOfView = 50f;
        var ui = new SceneObject("UiCamera");
        var uiCamera = ui.AddComponent<Camera>();
        uiCamera.RenderType = CameraRenderType.Overlay;
        // With a mask of 0 this camera selects no layers; tests use it to turn canvas points into
        // viewport ones.
        uiCamera.CullingMask = 0;
        worldCamera.Stack.Add(uiCamera);
        holder.mainCamera = worldCamera;
        holder.uiCamera = uiCamera;
        return holder;
    }

    private static RectTransform BuildGoldCounter()
    {
        var canvas = SceneKit.RootCanvas("Hud", global::Game.App.Project.SortingLayerNames.Popup, 0, receivesTouches: false);
        var counter = SceneKit.Place("Gold", canvas.Transform, new Vector2(0.15f, 0.95f), new Vector2(200f, 64f));
        // Waking registers the counter, so its key must be in place first; flyers find their
        // target by that key.
        using (counter.SceneObject.Host.Scenes.SuspendWaking())
            counter.SceneObject.AddComponent<KeyedObjectRegistry>().key = GoldKey;
        return counter;
    }

    public void Dispose()
    {
        // The game closes first, so nothing it still does on the way out meets a store already
        // gone.
        Game.Dispose();
        _store.Dispose();
    }
}
