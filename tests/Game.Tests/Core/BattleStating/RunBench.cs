using System.Numerics;
using Engine.Di;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Space;
using Game.App.Analytics;
using Game.App.Buses;
using Game.App.Cameras;
using Game.Ecs.Model;
using Game.Meta.Abilities;
using Game.Tests.Battle;
using Game.Tests.Core.CoreLocation;
using Game.Tests.Core.LocationGenerator;
using Game.Tests.Launch;
using Game.Tests.RunConfig;
using Game.Ui.Cameras;
using Game.Ui.Gui;
using GameParts.Core;
using GameParts.Core.BattleStating;
using GameParts.Core.BattleStating.States;
using GameParts.Core.ChunkPaths;
using GameParts.Core.CoreLocation;
using GameParts.Core.HeroesSpawner;
using GameParts.Core.MobSpawns;
using GameParts.Core.Progress;
using GameParts.Core.WaveContent;
using Korvane.Configs.Waves;
using Korvane.ECS.FeatureInstaller;
using LocationGenerator.Internal;
using LocationGenerator.Runtime.Generator;
using LocationGenerator.Shared;
using Vexa.Runtime.UI.Buttons;
using static Game.Tests.Core.LocationGenerator.Parts;
using D = LocationGenerator.Shared.MovementDirectionType;

namespace Game.Tests.Core.BattleStating;

/// <summary>
/// The battle state machine over the real level services on the real battle world, with a squad, a wave spawner and
/// popups the test controls. Every plain generation step is a room and a link, and every third step a fork of two.
/// Host frames do not tick the world unless asked, so nothing walks or fights but what the test moves.
/// </summary>
internal sealed class RunBench : IDisposable
{
    public RunBench(int slots = 10, IPopup? popup = null)
    {
        var container = new DiContainer();
        container.Bind<IECSContext>().FromInstance(World.Host);
        container.Bind<IEventBusesProvider>().FromInstance(World.Buses);
        container.Bind<Engine.Timing.GameTime>().FromInstance(Host.Time);
        container.Bind<Engine.Tasks.FrameScheduler>().FromInstance(Host.Tasks);
        container.Bind<Engine.Assets.AssetCatalog>().FromInstance(World.Assets);
        container.Bind<ICoreProgress>().FromInstance(Progress);
        container.Bind<IAnalyticsService>().FromInstance(Analytics);
        container.Bind<IMobWaveSpawnHandler>().FromInstance(Spawner);
        Squad = new FakeSquad(World);
        container.Bind<IHeroSpawnHandler>().FromInstance(Squad);
        Popup = popup;
        Popups = new FakePopups(() => Popup, () => Host.Time.Time);
        container.Bind<IPopupsController>().FromInstance(Popups);
        container.Bind<IAbilityAllowToUseService>().FromInstance(Abilities);
        Waves = RunConfig.Waves.Provider(new string('.', slots));
        container.Bind<ILocationConfigsProvider>().FromInstance(Waves);

        var room = Straight("room");
        room.RoomPartInfo.mobSpawners = [new Vector3(-2f, 0f, 8f), new Vector3(0f, 0f, 9f), new Vector3(2f, 0f, 8f)];
        var fork = Fork("fork", D.Left, D.Right);
        var catalogue = Catalogue(Entry(room, "room-a"), Entry(Straight("link", RoomPartType.Link, arena: false), "link-a"), Entry(fork, "fork-a"));
        var biomes = new BiomConfigProvider(catalogue, Catalogue());
        Generator = new DungeonRuntimeGenerator(new FixedRandom(0.9f), biomes, new DungeonGenerationConfig(new Game.App.Random.MinMaxValue<int>(2, 2), D.Forward | D.Left | D.Right));
        Level = new CoreLocationGenerateService(Generator, new InstantSpawner(), World.Host, Progress, World.Buses);
        Location = new CoreLocationController(World.Host, Level, null!, new ArenaBattleController());
        container.Bind<ICoreLocationGenerateService>().FromInstance(Level);
        container.Bind<ICoreLocationController>().FromInstance(Location);
        container.Bind<IConfigByWaveProvideService>().FromInstance(new ConfigByWaveProvideService(Waves, biomes));
        container.Bind<IChunkPathGeneratorService>().FromInstance(new ChunkPathGeneratorService());
        container.Bind<ICoreChestLocationGenerateService>().FromInstance(new CoreChestLocationGenerateService(World.Host, Waves, World.Assets));

        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(new Vector3(0f, 15f, -11f), SpaceMath.Euler(52f, 0f, 0f));
        container.Bind<ICameraProvider>().FromInstance(new MainCameras.CameraProvider(camera));
        container.Bind<IUiCameraProvider>().FromInstance(new MainCameras.UiCameraProvider(camera));
        new SceneObject("EventSystem").AddComponent<Engine.Ui.EventSystem>();
        Selection = DirectionButtonTemplate.BuildSelection(World.Assets.LoadData<ButtonSettings>(ButtonSettings.DefaultKey));
        container.InjectGameObject(Selection.SceneObject);
        Container = container;
        Machine = container.Instantiate<BattleStateMachine>();
    }

    public BattleWorld World { get; } = new(deltaTime: 1f / 60f);

    public Engine.Hosting.GameHost Host => World.GameHost;

    public DiContainer Container { get; }

    public FakeProgress Progress { get; } = new();

    public RecordingAnalyticsService Analytics { get; } = new();

    public FakeWaveSpawner Spawner { get; } = new();

    public FakeSquad Squad { get; }

    public FakePopups Popups { get; }

    public IPopup? Popup { get; set; }

    public AbilityAllowToUseService Abilities { get; } = new();

    public LocationConfigsProvider Waves { get; }

    public DungeonRuntimeGenerator Generator { get; }

    public CoreLocationGenerateService Level { get; }

    public CoreLocationController Location { get; }

    public DirectionCoreSelection Selection { get; }

    public BattleStateMachine Machine { get; }

    public ICoreBattleState? State => Machine.ActualState.CurrentValue;

    public Contexts Ecs => World.World;

    public ArenaEntity ActualArena => Ecs.arena.GetEntityWithId(Location.ActualArenaId.CurrentValue)!;

    /// <summary>The bus records sent on a bus, in order, as "key" or "key value".</summary>
    public List<string> Sent(string bus, params string[] keys)
    {
        var sent = new List<string>();
        foreach (var key in keys)
        {
            World.Buses.Get(bus).OnTriggeredKey(key).Subscribe(_ => sent.Add(key));
            World.Buses.Get(bus).OnTriggeredKeyInt(key).Subscribe(v => sent.Add($"{key} {v}"));
        }
        return sent;
    }

    /// <summary>The start state run as the context's start runs it: first rooms, squad, first fight.</summary>
    public void Start() => World.OnMainThread(() =>
    {
        Machine.Initialize();
        return 0;
    });

    public void Enter<T>() where T : ICoreBattleState => World.OnMainThread(() =>
    {
        Machine.Enter<T>();
        return 0;
    });

    public void Frames(int count) => World.FramesBetweenTicks(count);

    /// <summary>Wins the actual fight and walks the squad to the next one; the fork's choice is left to its three seconds.</summary>
    public void WinAndMoveOn()
    {
        Frames(1);
        if (State is SelectionNextArenaState)
        {
            Squad.MainHero.linkedAgent.Value.RemovePath();
            FramesUntil(() => State is MovingToAnotherArenaState, limit: 400);
        }
        FramesUntil(() => State is MovingToAnotherArenaState);
        ArriveAtEnd();
    }

    /// <summary>The main hero's walk as good as done, so the next frame starts the fight.</summary>
    public void ArriveAtEnd()
    {
        var agent = Squad.MainHero.linkedAgent.Value;
        if (agent.hasPath) agent.path.Factor = 1f;
        Frames(1);
    }

    /// <summary>Fights won one after another until the actual arena is the level's fork.</summary>
    public void WinUntilTheFork()
    {
        while (!Level.IsDirectionSelection(out _)) WinAndMoveOn();
    }

    /// <summary>Frames until <paramref name="done"/> holds, at most <paramref name="limit"/>; the frames it took.</summary>
    public int FramesUntil(Func<bool> done, int limit = 2000)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done()) return i;
            Frames(1);
        }
        throw new InvalidOperationException($"Not done after {limit} frames; the state is {State?.GetType().Name}.");
    }

    public void Dispose()
    {
        Level.Dispose();
        World.Dispose();
    }
}
