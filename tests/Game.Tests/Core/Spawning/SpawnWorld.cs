using Engine.Assets;
using Engine.Di;
using Engine.Hosting;
using Engine.Timing;
using Game.Ai.Agents;
using Game.Ai.Configs;
using Game.App.Audio;
using Game.App.Buses;
using Game.App.Content;
using Game.App.Data;
using Game.Ecs.Battle.Views;
using Game.Ecs.Model;
using Game.Tests.Ai.Fight;
using Game.Tests.Battle;
using Game.Tests.Data;
using Game.Tests.Ecs;
using Game.Tests.Support;
using Game.Tests.Upgrades;
using GameParts.Core.CoreLocation;
using GameParts.Core.HeroesSpawner;
using GameParts.Core.Mocs;
using GameParts.Core.MobSpawns;
using GameParts.Core.UpgradeLevelHandlers;
using Korvane.ECS.Extensions;
using Korvane.MobsConfigures;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using Korvane.Shared.Enums;
using MetaPart.Characters;
using MetaPart.Stats;
using MetaPart.Upgrades;

namespace Game.Tests.Core.Spawning;

/// <summary>
/// The spawners over the real world host, with the shipped characters, enemies and squad layouts, and the meta
/// game's selection, upgrades and stats on a fresh store, composed as the fight's scene binds them. Views are made
/// from the registered templates; the agents walk one floor of the surface. Headless with a fixed delta, or on a
/// window host's own clock.
/// </summary>
internal sealed class SpawnWorld : IDisposable
{
    private readonly TempStore _temp = new();
    private readonly IDisposable _battle;
    private readonly Action<int> _frames;

    /// <param name="stats">Stats in place of those the selection and the upgrades give.</param>
    public SpawnWorld(float deltaTime = 1f / 60f, IUpgradeConfigProvider? upgradeTable = null, ISelectedStatsProvider? stats = null, MobGridConfigSO? grids = null)
    {
        var battle = new BattleWorld(deltaTime);
        _battle = battle;
        _frames = battle.Frames;
        GameHost = battle.GameHost;
        Host = battle.Host;
        Creator = new MainCharactersSpawner(battle.Factory, battle.Views, new SimpleBehaviourStateMachineFactory(Host), battle.Configure, battle.Buses, Host);
        Compose(battle.Configure, upgradeTable, stats, grids);
    }

    /// <summary>On a window host: the battle services as the boot context binds them, ticked once in each frame's tick step.</summary>
    public SpawnWorld(GameHost host)
    {
        var ticker = new FakeTicker();
        var (container, world) = WindowBattleServices.Bind(host, ticker);
        Host = world;
        GameHost = host;
        _battle = host.Loop.Add(FramePhase.Tick, ticker.Tick);
        _frames = count =>
        {
            for (var i = 0; i < count; i++) host.RunFrame();
        };
        var configure = container.Resolve<IBattlerConfigureService>();
        Creator = new MainCharactersSpawner(container.Resolve<IBattlerFactory>(), container.Resolve<IBattlerViewCreateService>(),
            container.Resolve<IBehaviourStateMachineFactory>(), configure, container.Resolve<IEventBusesProvider>(), Host);
        Compose(configure, null, null, null);
    }

    public GameHost GameHost { get; }

    public MainCoreEcsContext Host { get; }

    public Contexts World => Host.Context;

    public IBattlerConfigureService Configure { get; private set; } = null!;

    public UpgradesService Upgrades { get; private set; } = null!;

    public CharacterProviders Characters { get; private set; } = null!;

    public SelectedSummonsService Summons { get; private set; } = null!;

    public ISelectedStatsProvider Stats { get; private set; } = null!;

    public EnemyProviders Enemies { get; private set; } = null!;

    public MobGridConfigSO Grids { get; private set; } = null!;

    public MainCharactersSpawner Creator { get; }

    public MainCharacterGridCalculateService Grid { get; private set; } = null!;

    public HeroSpawnHandler Heroes { get; private set; } = null!;

    public AddHealthByUpgradeHandler Health { get; private set; } = null!;

    public MobWaveSpawnHandler Waves { get; private set; } = null!;

    public BattlerEntity MainHero => World.battler.GetEntityWithId(Heroes.MainHeroId);

    public IEnumerable<BattlerEntity> Squad => Heroes.Battlers.Select(World.battler.GetEntityWithId);

    public GridEntity SquadGrid => World.grid.GetEntityWithId(Squad.First().linkedAgent.Value.gridPointId.GridId);

    /// <summary>Host frames, each ticking the world once as the game does.</summary>
    public void Frames(int count) => _frames(count);

    public BattlerEntity Battler(long id) => World.battler.GetEntityWithId(id);

    /// <summary>As the start state spawns the squad: the grid at the origin, the first stand point, then the heroes.</summary>
    public void SpawnSquad(System.Numerics.Vector3 standPoint = default, System.Numerics.Quaternion? rotation = null)
    {
        Heroes.CreateGrids();
        Heroes.UpdateArenaStandPoint(standPoint, rotation ?? System.Numerics.Quaternion.Identity);
        Heroes.StartHandle();
    }

    public float BaseStat(BattlerEntity battler, StatType type) => World.baseStats.GetEntityWithBattlerReference(battler.ID()).GetStat(type)!.Value;

    public float? Stat(BattlerEntity battler, StatType type) => World.stats.GetEntityWithBattlerReference(battler.ID())?.GetStat(type)?.Value;

    public void Dispose()
    {
        Waves.Clear();
        Health.Dispose();
        Heroes.Dispose();
        (Stats as IDisposable)?.Dispose();
        Summons.Dispose();
        Upgrades.Dispose();
        _battle.Dispose();
        _temp.Dispose();
    }

    private void Compose(IBattlerConfigureService configure, IUpgradeConfigProvider? upgradeTable, ISelectedStatsProvider? stats, MobGridConfigSO? grids)
    {
        BattlerViewTemplates.Register(GameHost.Assets);
        // The views' animations play sounds; without the game's audio manager each would log that it has none.
        AudioManager.Create(SoundAssets.Load(GameHost.Assets).Sounds, preInitCount: 8);
        SquadFight.BuildSurface();
        var dataManager = new DataManager(_temp.Store);
        Configure = configure;
        Upgrades = new UpgradesService(new UpgradesProgressService(dataManager), upgradeTable ?? UpgradeTables.Shipped());
        Characters = Game.Tests.Characters.Heroes.Shipped();
        Summons = new SelectedSummonsService(dataManager, Characters);
        Stats = stats ?? new SelectedStatsProvider(Summons, Upgrades);
        Enemies = EnemyProvidersLoader.Load(Game.Tests.Characters.Heroes.ContentRoot);
        Grids = grids ?? GameHost.Assets.LoadData<MobGridConfigSO>(MobGridConfigSO.AssetKey);
        Grid = new MainCharacterGridCalculateService(Host, Grids);
        Heroes = new HeroSpawnHandler(Host, Characters, Characters, Summons, Stats, Creator, Grid, configure);
        Health = new AddHealthByUpgradeHandler(Upgrades, Heroes, Host);
        Waves = new MobWaveSpawnHandler(configure, Enemies, Host, Creator);
        Heroes.Initialize();
        Health.Initialize();
    }
}
