using Game.Ai.Configs;
using Game.App.Content;
using Game.App.Data;
using Game.Ecs.Battle.Views;
using Game.Ecs.Model;
using Game.Tests.Ai.Fight;
using Game.Tests.Battle;
using Game.Tests.Characters;
using Game.Tests.Data;
using Game.Tests.Upgrades;
using GameParts.Core.CoreLocation;
using GameParts.Core.HeroesSpawner;
using GameParts.Core.Mocs;
using GameParts.Core.MobSpawns;
using GameParts.Core.UpgradeLevelHandlers;
using Korvane.ECS.Extensions;
using Korvane.MobsConfigures;
using Korvane.Shared.Enums;
using MetaPart.Characters;
using MetaPart.Stats;
using MetaPart.Upgrades;

namespace Game.Tests.Core.Spawning;

/// <summary>
/// The spawners over the real world host, with the shipped characters, enemies and squad layouts, and the meta
/// game's selection, upgrades and stats on a fresh store, composed as the fight's scene binds them. Views are made
/// from the registered templates; the agents walk one floor of the surface.
/// </summary>
internal sealed class SpawnWorld : IDisposable
{
    private readonly TempStore _temp = new();

    /// <param name="stats">Stats in place of those the selection and the upgrades give.</param>
    public SpawnWorld(float deltaTime = 1f / 60f, IUpgradeConfigProvider? upgradeTable = null, ISelectedStatsProvider? stats = null, MobGridConfigSO? grids = null)
    {
        Battle = new BattleWorld(deltaTime);
        BattlerViewTemplates.Register(Battle.Assets);
        SquadFight.BuildSurface();
        var dataManager = new DataManager(_temp.Store);
        Upgrades = new UpgradesService(new UpgradesProgressService(dataManager), upgradeTable ?? UpgradeTables.Shipped());
        Characters = Game.Tests.Characters.Heroes.Shipped();
        Summons = new SelectedSummonsService(dataManager, Characters);
        Stats = stats ?? new SelectedStatsProvider(Summons, Upgrades);
        Enemies = EnemyProvidersLoader.Load(Game.Tests.Characters.Heroes.ContentRoot);
        Grids = grids ?? Battle.Assets.LoadData<MobGridConfigSO>(MobGridConfigSO.AssetKey);
        Creator = new MainCharactersSpawner(Battle.Factory, Battle.Views, new SimpleBehaviourStateMachineFactory(Battle.Host), Battle.Configure, Battle.Buses, Battle.Host);
        Grid = new MainCharacterGridCalculateService(Battle.Host, Grids);
        Heroes = new HeroSpawnHandler(Battle.Host, Characters, Characters, Summons, Stats, Creator, Grid, Battle.Configure);
        Health = new AddHealthByUpgradeHandler(Upgrades, Heroes, Battle.Host);
        Waves = new MobWaveSpawnHandler(Battle.Configure, Enemies, Battle.Host, Creator);
        Heroes.Initialize();
        Health.Initialize();
    }

    public BattleWorld Battle { get; }

    public Contexts World => Battle.World;

    public UpgradesService Upgrades { get; }

    public CharacterProviders Characters { get; }

    public SelectedSummonsService Summons { get; }

    public ISelectedStatsProvider Stats { get; }

    public EnemyProviders Enemies { get; }

    public MobGridConfigSO Grids { get; }

    public MainCharactersSpawner Creator { get; }

    public MainCharacterGridCalculateService Grid { get; }

    public HeroSpawnHandler Heroes { get; }

    public AddHealthByUpgradeHandler Health { get; }

    public MobWaveSpawnHandler Waves { get; }

    public BattlerEntity MainHero => World.battler.GetEntityWithId(Heroes.MainHeroId);

    public IEnumerable<BattlerEntity> Squad => Heroes.Battlers.Select(World.battler.GetEntityWithId);

    public BattlerEntity Battler(long id) => World.battler.GetEntityWithId(id);

    /// <summary>As the start state spawns the squad: the grid at the origin, the first stand point, then the heroes.</summary>
    public void SpawnSquad(System.Numerics.Vector3 standPoint = default, System.Numerics.Quaternion? rotation = null)
    {
        Heroes.CreateGrids();
        Heroes.UpdateArenaStandPoint(standPoint, rotation ?? System.Numerics.Quaternion.Identity);
        Heroes.StartHandle();
    }

    public GridEntity SquadGrid => World.grid.GetEntityWithId(Squad.First().linkedAgent.Value.gridPointId.GridId);

    public float BaseStat(BattlerEntity battler, StatType type) => World.baseStats.GetEntityWithBattlerReference(battler.ID()).GetStat(type)!.Value;

    public float? Stat(BattlerEntity battler, StatType type) => World.stats.GetEntityWithBattlerReference(battler.ID())?.GetStat(type)?.Value;

    public void Dispose()
    {
        Waves.Clear();
        Health.Dispose();
        Heroes.Dispose();
        Battle.Dispose();
        Summons.Dispose();
        Upgrades.Dispose();
        _temp.Dispose();
    }
}
