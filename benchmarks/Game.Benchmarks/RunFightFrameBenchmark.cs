using BenchmarkDotNet.Attributes;
using Engine.Di;
using Engine.Hosting;
using Engine.Storage;
using Game.App;
using Game.App.Analytics;
using Game.App.Cameras;
using Game.App.Project;
using Game.App.Random;
using Game.App.States;
using Game.Ecs.Model;
using GameParts.Core.BattleStating;
using GameParts.Core.BattleStating.States;
using GameParts.Core.CoreLocation;
using GameParts.Core.HeroesSpawner;
using GameParts.Core.MobSpawns;
using Korvane.Configs.Waves;
using Korvane.DataProviders.WaveConfigs;
using Korvane.ECS.FeatureInstaller;

namespace Game.Benchmarks;

/// <summary>
/// One frame of the whole game, headless, in the middle of a fight: the boot, fight and menu scenes with every
/// service the run binds, the main hero and two companions against a wave of twelve mobs on the first arena.
/// The wave is the arena fight's own, swapped for one whose mobs outlast the measurement and barely scratch the
/// main hero, so every frame is a frame of the same fight: behaviours, agents, hits, views and the state machine's
/// check. Measured after ten seconds in, once the wave has closed in on the squad.
/// </summary>
[MemoryDiagnoser]
public class RunFightFrameBenchmark
{
    private const int Mobs = 12;
    private const int WarmUpFrames = 10 * 60;

    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-benchmarks", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, KeyValueStore.FileName), """{"selected_characters":{"string":"[\"character_2\",\"character_3\"]"}}""");
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        // A fresh folder would wait at the privacy popup; the benchmark accepts as its switch does.
        var switches = new HashSet<string> { GameCommandLine.AcceptPrivacyOption.Name };
        _host = new GameHost(new HostOptions { Headless = true, DataDirectory = dir, LogToConsole = false, Switches = switches }, new HeadlessBackend(), GameProject.Settings);
        _host.OpenWindow(GameInfo.Title);
        GameLauncher.Boot(_host);

        var fight = RunUntilFighting();
        var world = fight.Resolve<IECSContext>().Context;
        var spawner = fight.Resolve<IMobWaveSpawnHandler>();
        spawner.Despawn(true);
        var arena = world.arena.GetEntityWithId(fight.Resolve<ICoreLocationController>().ActualArenaId.CurrentValue)!;
        var points = world.pathChunk.GetEntityWithLocalPathId(arena.arenaId.Value)!.pathChunkInfo.Value.WorldMobSpawnPoints;
        spawner.Initialize(0f, Wave(), new ArenaBattlingState.SimpleSpawnPointStrategy(points), new RandomService(1));
        for (var i = 0; i < WarmUpFrames; i++) _host.RunFrame();

        var squad = fight.Resolve<IHeroSpawnHandler>().Battlers.Count;
        var alive = spawner.Spawned.Count(id => world.battler.GetEntityWithId(id) is { isAlive: true });
        Console.WriteLine($"// {squad} heroes against {alive} mobs in {State(fight)?.GetType().Name}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame();

    /// <summary>Frames until the first arena's fight runs with the whole squad; the fight's container.</summary>
    private DiContainer RunUntilFighting()
    {
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            _host.RunFrame();
            if (Fight() is not { } fight || State(fight) is not ArenaBattlingState) continue;
            if (fight.Resolve<IHeroSpawnHandler>().Battlers.Count == 3) return fight;
        }
        throw new InvalidOperationException("The first fight did not start within a minute.");
    }

    private DiContainer? Fight() =>
        _host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName)?.AllObjects().Select(o => o.Get<SceneContext>())
            .FirstOrDefault(c => c is not null) is { HasRun: true } context ? context.Container : null;

    private static ICoreBattleState? State(DiContainer fight) => ((BattleStateMachine)fight.Resolve<IBattleStateMachine>()).ActualState.CurrentValue;

    /// <summary>Twelve mobs of the three plain kinds, all at once, that neither fall nor fell anyone.</summary>
    private static WaveInfo Wave() => new()
    {
        waveName = "benchmark",
        mobsCount = Mobs,
        mobs =
        [
            new MobInfo { mobType = MobType.Common, health = 1e9f, damage = 0.01f, attackSpeed = 0.8f, weight = 2f },
            new MobInfo { mobType = MobType.Fast, health = 1e9f, damage = 0.01f, attackSpeed = 1.5f, weight = 1f },
            new MobInfo { mobType = MobType.Tank, health = 1e9f, damage = 0.01f, attackSpeed = 0.5f, weight = 1f },
        ],
    };
}
