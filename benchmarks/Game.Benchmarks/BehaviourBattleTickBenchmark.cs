using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Di;
using Engine.Hosting;
using Engine.Navigation;
using Engine.Scenes;
using Game.Ai.Configs;
using Game.App.Buses;
using Game.App.Content;
using Game.App.Project;
using Game.Ecs.Model;
using Korvane.ECS.Constants;
using Korvane.ECS.FeatureInstaller;
using Korvane.MobsConfigures;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;
using R3;

namespace Game.Benchmarks;

/// <summary>
/// The battle core's tick with the fight driving itself: 100 heroes against 100 mobs on one floor, every battler
/// with its shipped character and AI configuration, its behaviour machine and its agent. The mobs find the nearest
/// hero, walk to it round the others and strike; the heroes strike what comes in range. Nobody dies: health is far
/// above what the hits take. Measured once the wave has closed in, as a whole host frame: the world tick with the
/// machines in it, the agents walking and the battlers following them. The tick alone is not measured, since
/// without the frames the agents stand still and the fight drifts away from any the game plays. Steady-state
/// frames should allocate only the hits' own records, as the battle core's tick does.
/// </summary>
[MemoryDiagnoser]
public class BehaviourBattleTickBenchmark
{
    private const int Heroes = 100;
    private const int Mobs = 100;
    private const int Columns = 20;
    private const float Spacing = 1.6f;
    private const int WarmUpFrames = 20 * 60;
    private const float Health = 1e9f;

    private static readonly string[] HeroKinds = ["character_1", "character_2", "character_3", "character_4"];
    private static readonly string[] MobKinds = ["mob_common", "mob_fast", "mob_common", "mob_tank"];

    private readonly ManualTicker _ticker = new();
    private GameHost _host = null!;
    private Contexts _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = HeadlessBattle.Host();
        var surface = new SceneObject("arena").AddComponent<NavSurface>();
        var floor = new SceneObject("floor");
        floor.Transform.Position = new Vector3(0f, 0f, 4f);
        floor.AddComponent<NavFloor>().SetRectangle(40f, 40f);
        surface.Rebuild();

        var (container, host) = HeadlessBattle.Services(_ticker);
        _world = host.Context;
        _host.Loop.Add(FramePhase.Tick, _ticker.Tick);

        var spawner = new Spawner(host, container.Resolve<IBattlerFactory>(), container.Resolve<IBattlerConfigureService>(),
            container.Resolve<IEventBusesProvider>(), _host);
        for (var i = 0; i < Heroes; i++)
            spawner.Spawn(HeroKinds[i % HeroKinds.Length], "main_hero", ECSConstants.AllyTeam, new Vector3((i % Columns - Columns / 2) * Spacing, 0f, -(i / Columns) * Spacing));
        for (var i = 0; i < Mobs; i++)
            spawner.Spawn(MobKinds[i % MobKinds.Length], MobKinds[i % MobKinds.Length], ECSConstants.EnemyTeam, new Vector3((i % Columns - Columns / 2) * Spacing, 0f, 12f + i / Columns * Spacing));

        // The wave closes in and every pool, path and plan grows to size.
        var hits = 0;
        using (container.Resolve<IDamageApplyListener>().OnDamageApplied.Subscribe(_ => hits++))
        {
            for (var i = 0; i < WarmUpFrames - 60; i++) _host.RunFrame();
            hits = 0;
            for (var i = 0; i < 60; i++) _host.RunFrame();
        }
        // The hits of the last warm-up second, to read the allocation per frame against.
        Console.WriteLine($"// {hits / 60.0:0.00} hits landed per frame; {Walking()} of {Mobs} mobs still walking");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame();

    private int Walking()
    {
        var walking = 0;
        foreach (var agent in _world.agent.GetGroup(AgentMatcher.AllOf(AgentMatcher.AiBehaviour, AgentMatcher.FollowNavMeshPath)))
        {
            if (agent.aiBehaviour.Value.ActualStateName.Contains("GoToBattlerBehaviour", StringComparison.Ordinal)) walking++;
        }
        return walking;
    }

    /// <summary>As the run's spawners do: the battler, its AI linked with the buses in reach, its stats, health and agent.</summary>
    private sealed class Spawner(MainCoreEcsContext host, IBattlerFactory factory, IBattlerConfigureService configure, IEventBusesProvider buses, GameHost game)
    {
        private static readonly string AiFolder = Path.Combine(AppContext.BaseDirectory, "content", ContentCheck.AiFolder);

        private readonly SimpleBehaviourStateMachineFactory _machines = new(host);
        private readonly Dictionary<string, BehavioursAiConfigSO> _ai = [];

        public void Spawn(string kind, string aiFile, int team, Vector3 at)
        {
            var config = game.Assets.LoadData<MobConfigureSO>(kind).Config;
            var id = factory.CreateBattlerVirtualInstance(config);
            var battler = host.Context.battler.GetEntityWithId(id);
            battler.ReplaceTeam(team);
            var blackboard = _machines.CreateContext(host);
            blackboard.Put(StateConstants.EventBusProvider, buses);
            if (!_ai.TryGetValue(aiFile, out var ai)) _ai[aiFile] = ai = BehavioursAiConfigLoader.Load(Path.Combine(AiFolder, aiFile + ".json"));
            configure.LinkAi(id, _machines.CreateStateMachine(), blackboard, ai);
            blackboard.GetFloat(StateConstants.ClosestDistance).Value = 1f;
            battler.isCanBeTarget = true;
            battler.ReplaceHealth(Health);
            var stats = config.Stats.Select(s => new StatInfoDTO(s.Key, StatOf(s.Key, s.Value, team))).ToList();
            configure.FillStats(id, stats);
            battler.ReplacePosition(at);
            var agent = battler.linkedAgent.Value;
            agent.isSimpleAgent = true;
            agent.ReplaceMaxSpeed(team == ECSConstants.EnemyTeam ? config.Speed : 0f);
            agent.ReplacePosition(at);
            agent.ReplaceRotation(Quaternion.Identity);
        }

        // The wave gives every mob an attack range of 1.
        private static float StatOf(StatType type, float value, int team) => type switch
        {
            StatType.MaxHealth => Health,
            StatType.AttackRange when team == ECSConstants.EnemyTeam => 1f,
            _ => value,
        };
    }
}
