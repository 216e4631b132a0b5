using System.Numerics;
using Engine.Assets;
using Engine.Navigation;
using Engine.Scenes;
using Game.Ai.Configs;
using Game.App.Buses;
using Game.App.Content;
using Game.Ecs.Battle.Views;
using Game.Ecs.Model;
using Korvane.ECS.Constants;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.MobsConfigures;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;

namespace Game.Tests.Ai.Fight;

/// <summary>
/// The main hero and two companions against a wave of mobs on one floor of the host's surface, every battler with
/// its shipped character and AI configuration. It spawns them as the run's spawners will: the blackboard values,
/// the squad grid and its slots, the agents' speeds; views only when asked for.
/// </summary>
internal sealed class SquadFight
{
    public const float ArenaWidth = 14f;
    public const float ArenaDepth = 24f;

    /// <summary>The floor's centre; the squad stands near its near end and the wave comes in from the far end.</summary>
    public static readonly Vector3 ArenaCentre = new(0f, 0f, 6f);

    /// <summary>The squad's slots: the main hero in front, the companions behind it to either side.</summary>
    public static readonly IReadOnlyList<Vector3> Slots = [Vector3.Zero, new(-1.8f, 0f, -1.4f), new(1.8f, 0f, -1.4f)];

    /// <summary>The wave: mob kinds with their spawn points, spread across the far end of the floor.</summary>
    public static readonly IReadOnlyList<(string Kind, Vector3 At)> Wave =
    [
        ("mob_fast", new(-4.5f, 0f, 13f)), ("mob_fast", new(4.5f, 0f, 13f)), ("mob_fast", new(0f, 0f, 15f)),
        ("mob_common", new(-3f, 0f, 12f)), ("mob_common", new(-1f, 0f, 12.5f)), ("mob_common", new(1f, 0f, 12.5f)),
        ("mob_common", new(3f, 0f, 12f)), ("mob_common", new(-2f, 0f, 14.5f)), ("mob_tank", new(-4f, 0f, 16f)),
        ("mob_tank", new(4f, 0f, 16f)),
    ];

    private const float MobClosestMoveDistance = 1f;
    private const float CompanionClosestMoveDistance = 2f;

    private static readonly string AiFolder = Path.Combine(AppContext.BaseDirectory, "content", ContentCheck.AiFolder);

    private readonly Contexts _world;
    private readonly IBattlerFactory _factory;
    private readonly IBattlerConfigureService _configure;
    private readonly SimpleBehaviourStateMachineFactory _machines;
    private readonly IECSContext _host;
    private readonly IEventBusesProvider _buses;
    private readonly AssetCatalog _assets;
    private readonly bool _withViews;
    private readonly Dictionary<long, CountingBuses> _busesOf = [];

    public SquadFight(IECSContext host, IBattlerFactory factory, IBattlerConfigureService configure, IEventBusesProvider buses, AssetCatalog assets, bool withViews = false)
    {
        _host = host;
        _world = host.Context;
        _factory = factory;
        _configure = configure;
        _buses = buses;
        _assets = assets;
        _withViews = withViews;
        _machines = new SimpleBehaviourStateMachineFactory(host);
    }

    public BattlerEntity MainHero { get; private set; } = null!;

    public List<BattlerEntity> Companions { get; } = [];

    /// <summary>Ids, since the entities of destroyed mobs go back to the pool and come out again as others.</summary>
    public List<long> Mobs { get; } = [];

    public GridEntity Grid { get; private set; } = null!;

    public IEnumerable<BattlerEntity> Squad => Companions.Prepend(MainHero);

    /// <summary>The mobs of the wave not yet destroyed, dead ones included.</summary>
    public IEnumerable<BattlerEntity> MobsInWorld => Mobs.Select(_world.battler.GetEntityWithId).OfType<BattlerEntity>();

    /// <summary>Every mob of the wave is dead or already gone, or the main hero has fallen.</summary>
    public bool Over => MainHeroDown || Mobs.TrueForAll(MobDown);

    public bool MainHeroDown => !MainHero.IsEnabled || MainHero.isDead;

    public bool MobDown(long id) => _world.battler.GetEntityWithId(id) is not { } mob || mob.isDead;

    /// <summary>The floor the agents walk; a plane to see it by is the caller's.</summary>
    public static void BuildSurface()
    {
        var surface = new SceneObject("Surface").AddComponent<NavSurface>();
        var floor = new SceneObject("Arena floor");
        floor.Transform.Position = ArenaCentre;
        floor.AddComponent<NavFloor>().SetRectangle(ArenaWidth, ArenaDepth);
        surface.Rebuild();
    }

    /// <summary>The main hero (character_1) and the companions of the given characters, with the grid they hold.</summary>
    public void SpawnSquad(params string[] companions)
    {
        Grid = _world.grid.CreateEntity();
        Grid.AddPosition(Vector3.Zero);
        Grid.AddCalculatedGridPoints([.. Slots], 0.5f);

        MainHero = Hero("character_1", "main_hero", Slots[0]);
        MainHero.isCanBeTarget = true;
        MainHero.isCanBeTargetInitial = true;
        MainHero.ReplaceHealth(StatOf(MainHero, StatType.MaxHealth));
        for (var i = 0; i < companions.Length; i++)
        {
            // A companion joins where the main hero stands and walks to its slot.
            var companion = Hero(companions[i], "companion_" + companions[i], MainHero.linkedAgent.Value.position.Value);
            companion.isCanBeTarget = false;
            companion.isImmortal = true;
            companion.ReplaceHealth(StatOf(companion, StatType.MaxHealth));
            var blackboard = companion.linkedAgent.Value.aiContext.Value;
            blackboard.GetFloat(StateConstants.ClosestDistance).Value = CompanionClosestMoveDistance;
            blackboard.GetLong(StateConstants.TargetBattler).Value = MainHero.ID();
            Companions.Add(companion);
        }
        var place = 0;
        foreach (var hero in Squad)
        {
            hero.linkedAgent.Value.ReplaceGridPointId(Grid.id.Value);
            hero.linkedAgent.Value.ReplaceTeamPlaceId(place++);
        }
    }

    /// <summary>The wave's mobs at their spawn points, each with its kind's health and the wave's attack range of 1.</summary>
    public void SpawnWave()
    {
        foreach (var (kind, at) in Wave)
        {
            var config = ConfigOf(kind);
            var mob = Battler(config, kind, ECSConstants.EnemyTeam, kind, at, config.Speed);
            mob.linkedAgent.Value.aiContext.Value.GetFloat(StateConstants.ClosestDistance).Value = MobClosestMoveDistance;
            mob.isCanBeTarget = true;
            var stats = config.Stats;
            mob.ReplaceHealth(stats[StatType.MaxHealth]);
            _configure.FillStats(mob.ID(),
            [
                new StatInfoDTO(StatType.AttackDamage, stats[StatType.AttackDamage]), new StatInfoDTO(StatType.AttackRange, 1f),
                new StatInfoDTO(StatType.AttackRate, stats[StatType.AttackRate]), new StatInfoDTO(StatType.MaxHealth, stats[StatType.MaxHealth]),
            ]);
            Mobs.Add(mob.ID());
        }
    }

    /// <summary>The subscriptions a battler's own AI made on a bus and still holds.</summary>
    public int SubscriptionsOf(long battlerId, string bus) => _busesOf[battlerId].LiveOn(bus);

    public float StatOf(BattlerEntity battler, StatType type) => ConfigOf(battler.mobConfig.Value.CharacterKey).Stats[type];

    private BattlerEntity Hero(string character, string aiFile, Vector3 at)
    {
        var config = ConfigOf(character);
        var hero = Battler(config, aiFile, ECSConstants.AllyTeam, character, at, config.Stats[StatType.MoveSpeed]);
        _configure.FillStats(hero.ID(), [.. config.Stats.Select(s => new StatInfoDTO(s.Key, s.Value))]);
        return hero;
    }

    /// <summary>As the spawners do: the battler and its team, its view, its AI linked with the buses in reach, then its agent in one go.</summary>
    private BattlerEntity Battler(MobConfigure config, string aiFile, int team, string viewName, Vector3 at, float speed)
    {
        var id = _factory.CreateBattlerVirtualInstance(config);
        var battler = _world.battler.GetEntityWithId(id);
        battler.ReplaceTeam(team);
        if (_withViews) battler.AddViewId("views/" + viewName);
        var blackboard = _machines.CreateContext(_host);
        var buses = new CountingBuses(_buses);
        _busesOf.Add(id, buses);
        blackboard.Put(StateConstants.EventBusProvider, buses);
        _configure.LinkAi(id, _machines.CreateStateMachine(), blackboard, BehavioursAiConfigLoader.Load(Path.Combine(AiFolder, aiFile + ".json")));
        battler.ReplacePosition(at);
        var agent = battler.linkedAgent.Value;
        agent.isSimpleAgent = true;
        agent.ReplaceMaxSpeed(speed);
        agent.ReplacePosition(at);
        agent.ReplaceRotation(Quaternion.Identity);
        return battler;
    }

    private MobConfigure ConfigOf(string key) => _assets.LoadData<MobConfigureSO>(key).Config;
}
