/*
 * Plays one whole fight in a real window and checks what it pays. World wires the services and
 * BuildScene the cameras and ground; the fight then runs frame by frame until it is over or the
 * frame limit is hit, and afterwards a chest is placed and opened in the same world. Asynchronous
 * work is started and left to finish while frames run, so the test awaits nothing and checks the
 * results at the end. Shots takes a request before a frame and saves the picture while that frame
 * is drawn.
 */
using System.Numerics;
using ECS.Shared.ECS.Shared.Interfaces;
using Engine.Assets;
using Engine.Di;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Engine.Tasks;
using Engine.Timing;
using Engine.Ui;
using Game.Ai.Agents;
using Game.App.Audio;
using Game.App.Buses;
using Game.App.Cameras;
using Game.App.Content;
using Game.App.Data;
using Game.App.Inventory;
using Game.App.Installers;
using Game.App.Project;
using Game.Ecs.Battle.Views;
using Game.Ecs.Model;
using Game.Meta.Abilities;
using Game.Tests.Ai.Fight;
using Game.Tests.Battle;
using Game.Tests.Data;
using Game.Tests.Ecs;
using Game.Ui.Cameras;
using GameParts.Core.Indicators;
using Korvane;
using Korvane.Chests;
using Korvane.Chests.ChestOpenLogic;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using Korvane.TempBootstrap;
using MetaPart.Characters;
using Newtonsoft.Json.Linq;
using Services.Currency;
using TestSupport;

namespace Game.Tests.Rewards;

/// <summary>
/// The squad's fight in a real window with the fight's interface: damage numbers and health bars over the battlers,
/// coins of the fallen flying to the gold counter, and a chest beside the squad opening and paying out. Kept as
/// screenshots in the temp folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class RewardsWindowTests
{
    /// <summary>
    /// Ninety seconds at sixty frames each, 5400 frames; a fight still going then fails the check
    /// on fight.Over rather than hanging the run.
    /// </summary>
    private const int MaxFrames = 90 * 60;
    private const float CoinValue = 5f;

    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "shots");
    private static readonly Vector3 ChestPlace = new(-2.6f, 0f, 1.2f);

    [WindowFact]
    public void Numbers_and_bars_follow_the_fight_coins_fly_to_the_counter_and_a_chest_pays_out()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        using var store = new TempStore();
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }, new RaylibBackend(), GameProject.Settings);
        try
        {
            host.OpenWindow("rewards");
            // The camera registration is static, so it is cleared here and again at the end to
            // keep it from carrying over between tests.
            MainCameras.ResetForTests();
            // Taken once the window is open; view loading started later runs under this context so
            // that its continuations return to it.
            var frameContext = SynchronizationContext.Current;
            BattlerViewTemplates.Register(host.Assets);
            DropTemplates.Register(host.Assets);
            ChestViewTemplates.Register(host.Assets);
            AudioManager.Create(SoundAssets.Load(host.Assets).Sounds, preInitCount: 8);
            var cameras = BuildScene();
            var ticker = new FakeTicker();
            var (container, world) = World(host, ticker, cameras, store);
            // From here on, whatever listens to the ticker advances once per host frame.
            host.Loop.Add(FramePhase.Tick, ticker.Tick);
            Canvas hud;
            using (host.Scenes.SuspendWaking())
                hud = FightInterface.Build();
            container.InjectGameObject(hud.SceneObject);

            var fight = new SquadFight(world, container.Resolve<IBattlerFactory>(), container.Resolve<IBattlerConfigureService>(),
                container.Resolve<IEventBusesProvider>(), host.Assets, withViews: true);
            fight.SpawnSquad("character_2", "character_3");
            fight.MainHero.isForceIndicateHealth = true;
            fight.SpawnWave();
            foreach (var mob in fight.MobsInWorld)
            {
                // As the wave spawner leaves them: a kind and a coin value.
                if (!mob.hasMobType) mob.AddMobType((int)Korvane.DataProviders.WaveConfigs.MobType.Common);
                mob.AddCoin(CoinValue);
            }
            // Tells the interface who the main hero is; until an id is added, MainHeroId answers
            // -1.
            container.Resolve<FixedSquad>().Ids.Add(fight.MainHero.ID());
            var views = container.Resolve<IBattlerViewCreateService>();
            // Starts one view load for each hero and mob. ToList makes the lazy query run now; the
            // tasks finish while frames run below and are checked at the end.
            var linking = fight.Squad.Select(b => b.ID()).Concat(fight.Mobs)
                .Select(id => OnMainThread(frameContext, () => views.LinkViewWithBattler(id, CancellationToken.None))).ToList();

            var shots = new Shots(host);
            var numbers = hud.SceneObject.GetInChildren<DamageIndicatorController>()!;
            var gold = container.Resolve<ICurrencyService>().GetProperty(CurrencyType.Gold);
            var frames = 0;
            var mostNumbers = 0;
            // Stays -1 until two coins are seen in the air at once, then holds the number of that
            // frame.
            var coinsSeenAt = -1;
            while (!fight.Over && frames < MaxFrames)
            {
                // The chain does at most one thing a frame. The first picture wants three live
                // numbers with no more than two mobs down; the second waits 45 frames, 0.75 s,
                // from the first sight of two coins.
                var down = fight.Mobs.Count(fight.MobDown);
                if (!shots.Has("rewards-1-numbers-and-bars") && numbers.LiveCount >= 3 && down <= 2)
                    shots.Take("rewards-1-numbers-and-bars");
                else if (coinsSeenAt < 0 && Flying<CoinFlyHandler>(host) >= 2)
                    coinsSeenAt = frames;
                // Once the first coins have rested and are on their way up.
                else if (!shots.Has("rewards-2-coins-flying") && coinsSeenAt >= 0 && frames - coinsSeenAt >= 45)
                    shots.Take("rewards-2-coins-flying");
                host.RunFrame();
                frames++;
                mostNumbers = Math.Max(mostNumbers, numbers.LiveCount);
            }
            // Another 2.5 s for the last coins to land, so paid holds the fight's whole income and
            // serves as the base for the chest's gold.
            for (var i = 0; i < 150; i++) host.RunFrame();
            var paid = gold.CurrentValue;

            // A chest beside the squad, with a new hero, gold and gems.
            var chest = world.Context.arena.CreateEntity();
            // The entity starts without a view and gets one below, once the view object has
            // loaded.
            chest.AddChestOnWorld(ChestPlace, SpaceMath.Euler(0f, 30f, 0f), null!, JObject.Parse("""{"id":"heroes"}"""), false);
            var view = OnMainThread(frameContext, () => host.Assets.InstantiateAsync(GameParts.Core.WaveContent.CoreChestLocationGenerateService.ChestViewKey, ChestPlace, SpaceMath.Euler(0f, 30f, 0f)).Task);
            // Reading Result blocks while the task is unfinished, and this thread is the one that
            // runs frames, so the load gets its frames first.
            for (var i = 0; i < 3; i++) host.RunFrame();
            chest.chestOnWorld.SceneObject = view.Result!.Get<Korvane.Shared.ECS.Shared.Interfaces.Chests.IChestView>()!;
            var trigger = new SceneObject("SquadChestTrigger").AddComponent<HumanoinChestTrigger>();
            container.Inject(trigger);
            // Stops as soon as the picture is asked for: Has also counts a pending request, and
            // RunFrame in the same pass draws it.
            for (var i = 0; i < 110 && !shots.Has("rewards-3-chest-paying"); i++)
            {
                if (Flying<CoinFlyHandler>(host) + Flying<HeroFlyHandler>(host) >= 2) shots.Take("rewards-3-chest-paying");
                host.RunFrame();
            }
            for (var i = 0; i < 3; i++) host.RunFrame();
            // Four seconds for the chest's rewards to finish flying before the balance is
            // compared.
            for (var i = 0; i < 240; i++) host.RunFrame();

            // Completion is tested first, so an unfinished task fails here instead of blocking on
            // Result.
            Assert.All(linking, l => Assert.True(l.IsCompletedSuccessfully && l.Result));
            Assert.True(fight.Over, "The fight did not end.");
            // Equality catches a coin that pays twice as well as one that never lands: ten mobs
            // would owe exactly 50.
            Assert.Equal(CoinValue * fight.Mobs.Count, paid);
            Assert.True(chest.chestOnWorld.isOpened);
            Assert.True(gold.CurrentValue > paid, "The chest paid no gold.");
            Assert.Equal(0, numbers.LiveCount);
            Assert.True(mostNumbers > 0);
            Assert.Equal(3, shots.Taken.Count);
            Assert.All(shots.Taken, shot => Assert.True(File.Exists(shot), shot));
        }
        finally
        {
            host.Dispose();
            MainCameras.ResetForTests();
            Directory.Delete(dir, recursive: true);
        }
    }

    private static int Flying<T>(GameHost host) where T : class =>
        host.Scenes.LoadedScenes.SelectMany(scene => scene.AllObjects()).Count(obj => obj.Get<T>() is not null);

    /// <summary>
    /// Runs the call on the current thread; only the synchronization context is swapped, so awaits
    /// inside it can resume on frameContext. The finally block puts the caller's context back even
    /// when the call throws.
    /// </summary>
    private static T OnMainThread<T>(SynchronizationContext? frameContext, Func<T> call)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(frameContext);
        try
        {
            return call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>The battle services as the boot context binds them, with the real drops, currency, inventory and chests.</summary>
    private static (DiContainer Container, MainCoreEcsContext Host) World(GameHost host, FakeTicker ticker, MainCameras cameras, TempStore store)
    {
        var container = new DiContainer();
        // The shared battle bindings come first, because Rebind further down replaces whatever
        // drop handler they bring.
        BattleServices.Bind(container, ticker);
        container.Bind<GameTime>().FromInstance(host.Time);
        container.Bind<GameHost>().FromInstance(host);
        container.Bind<IEventBusesProvider>().FromInstance(new EventBusesProvider());
        container.Bind<AssetCatalog>().FromInstance(host.Assets);
        container.Bind<FrameScheduler>().FromInstance(host.Tasks);
        container.Bind<DiContainer>().FromInstance(container);
        container.Bind<ICameraProvider>().FromInstance(cameras.MainCamera);
        container.Bind<IUiCameraProvider>().FromInstance(cameras.UiCamera);
        container.Bind<IDataManager>().FromInstance(new DataManager(store.Store));
        container.BindInterfacesTo<CurrencySaveManager>().AsSingle();
        container.BindInterfacesTo<CurrencyService>().AsSingle();
        new InventoryInstaller().Install(container);
        container.Bind<ICharacterConfigProviders>().FromInstance(CharacterProvidersLoader.Load(host.Assets.ContentRoot));
        container.Rebind<IDropSpawnHandler>().To<DropSpawnHandler>().AsSingle();
        // One instance under both its interface and its own type: the id the test adds through
        // FixedSquad is what the fight interface reads.
        container.BindInterfacesAndSelfTo<FixedSquad>().AsSingle();
        new ChestLogicInstaller { configs = host.Assets.LoadData<ChestConfigs>(ChestConfigs.AssetKey) }.Install(container);
        new SceneObject("abilities").AddComponent<AbilitiesSetupInstaller>().Install(container);
        new SceneObject("agents").AddComponent<AvodianceInstaller>().Install(container);
        // Start-up is done by hand here: the ECS world first, then the chest handler alone out of
        // the bound initializables. Single throws if that handler is missing or bound twice.
        var world = (MainCoreEcsContext)container.Resolve<IECSContext>();
        world.Initialize();
        container.ResolveAll<IInitializable>().OfType<OpenChestHandler>().Single().Initialize();
        return (container, world);
    }

    /// <summary>The game's cameras above and behind the squad, the interface camera stacked on the world one, and the arena's ground.</summary>
    private static MainCameras BuildScene()
    {
        var holder = new SceneObject("MainCameras").AddComponent<MainCameras>();
        var camera = new SceneObject("Camera");
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 12f, -7f), SpaceMath.Euler(50f, 0f, 0f));
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 50f;
        lens.BackgroundColor = Color.FromHex("#1B2432");
        var ui = new SceneObject("UiCamera").AddComponent<Camera>();
        ui.RenderType = CameraRenderType.Overlay;
        ui.CullingMask = 0;
        lens.Stack.Add(ui);
        holder.mainCamera = lens;
        holder.uiCamera = ui;

        SquadFight.BuildSurface();
        // A bare plane that gives the pictures a floor; it carries a renderer only, apart from the
        // surface that BuildSurface makes.
        var look = new SceneObject("Ground");
        look.Transform.Position = SquadFight.ArenaCentre;
        look.Transform.LocalScale = new Vector3(3f, 1f, 4f);
        var plane = look.AddComponent<MeshRenderer>();
        plane.Shape = Shape.Plane;
        plane.Material.SetColor(Material.ColorId, Color.FromHex("#6B7466"));
        return holder;
    }

    /// <summary>Screenshots taken while the next frame is drawn.</summary>
    private sealed class Shots
    {
        /// <summary>
        /// Holds one request at a time; a second Take before the next draw replaces the first.
        /// </summary>
        private string? _pending;

        public Shots(GameHost host) => host.Loop.Add(FramePhase.Draw, () =>
        {
            if (_pending is null) return;
            var shot = Path.Combine(ShotFolder, _pending + ".png");
            // The folder has to exist before File.Delete, which ignores a missing file but throws
            // on a missing folder. Deleting the old picture keeps the final File.Exists check from
            // passing on one left by an earlier run.
            Directory.CreateDirectory(ShotFolder);
            File.Delete(shot);
            host.Window.SaveScreenshot(shot);
            Taken.Add(shot);
            _pending = null;
        });

        public List<string> Taken { get; } = [];

        /// <summary>
        /// A pending request counts as taken, so the loops do not ask for the same picture again.
        /// </summary>
        public bool Has(string name) => Taken.Exists(s => s.EndsWith(name + ".png", StringComparison.Ordinal)) || _pending == name;

        public void Take(string name) => _pending = name;
    }
}
