using System.Numerics;
using Engine.Diagnostics;
using Engine.Reactive;
using Game.Ecs.Model;
using GameParts.Core.CoreLocation;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Constants;
using Korvane.Shared.ECS.Shared.Interfaces.Battlers;
using Korvane.Shared.Enums;
using Korvane.Shared.Models;
using MetaPart.Characters;
using MetaPart.Stats;
using MetaPart.Upgrades;
using R3;

namespace GameParts.Core.HeroesSpawner;

/// <summary>
/// Spawns the main hero and the selected companions once per run, and a companion at once when the player selects
/// or unselects it; writes the stat values of the squad's upgrades into each hero's base stats and follows their
/// changes; gives every hero its place on the squad grid in spawn order.
/// </summary>
public sealed class HeroSpawnHandler : IHeroSpawnHandler, IDisposable
{
    public const int HeroTeam = 1;

    private const float CompanionClosestMoveDistance = 2f;

    private readonly List<long> _battlers = [];
    private readonly Dictionary<string, long> _spawnedElements = new(StringComparer.Ordinal);
    private readonly Dictionary<string, CompositeDisposable> _statsSubscriptions = new(StringComparer.Ordinal);
    private readonly Subject<long> _summonWasEquiped = new();
    private readonly CompositeDisposable _disposable = new();
    private readonly IECSContext _ecsContext;
    private readonly ICharacterCategoriesProvider _categories;
    private readonly ICharacterConfigProviders _configs;
    private readonly ISelectedSummonsService _selectedSummons;
    private readonly ISelectedStatsProvider _selectedStats;
    private readonly IMainCharactersCreateService _charactersCreateService;
    private readonly IMainCharacterGridCreateService _gridCreateService;
    private readonly IBattlerConfigureService _battlerConfigureService;
    private long mainBattlerId = -1;

    public HeroSpawnHandler(
        IECSContext ecsContext,
        ICharacterCategoriesProvider categories,
        ICharacterConfigProviders configs,
        ISelectedSummonsService selectedSummons,
        ISelectedStatsProvider selectedStats,
        IMainCharactersCreateService charactersCreateService,
        IMainCharacterGridCreateService gridCreateService,
        IBattlerConfigureService battlerConfigureService)
    {
        _ecsContext = ecsContext;
        _categories = categories;
        _configs = configs;
        _selectedSummons = selectedSummons;
        _selectedStats = selectedStats;
        _charactersCreateService = charactersCreateService;
        _gridCreateService = gridCreateService;
        _battlerConfigureService = battlerConfigureService;
    }

    public Observable<long> OnSummonEquiped => _summonWasEquiped;

    public IReadOnlyList<long> Battlers => _battlers;

    public long MainHeroId => mainBattlerId;

    private Contexts World => _ecsContext.Context;

    public void Initialize()
    {
    }

    public void StartHandle()
    {
        SpawnMainHero();
        foreach (var key in _selectedSummons.SelectedCharacters)
            SpawnCompanion(key);
        UpdateGrids();
        _selectedSummons.SelectedCharacters.ObserveAdd().Subscribe(e => OnSelected(e.Value)).AddTo(_disposable);
        _selectedSummons.SelectedCharacters.ObserveRemove().Subscribe(e => OnUnselected(e.Value)).AddTo(_disposable);
    }

    public void CreateGrids()
    {
        _gridCreateService.UpdateBattleGrid(Vector3.Zero, Quaternion.Identity);
        _gridCreateService.UpdateBattleGrid(_selectedSummons.SelectedCharacters.Count + 1);
    }

    public void UpdateArenaStandPoint(Vector3 position, Quaternion rotation)
    {
        _gridCreateService.UpdateBattleGrid(position, rotation);
        UpdateGrids();
    }

    public void Dispose()
    {
        _disposable.Dispose();
        foreach (var subscriptions in _statsSubscriptions.Values)
            subscriptions.Dispose();
        _statsSubscriptions.Clear();
        _summonWasEquiped.Dispose();
    }

    private void OnSelected(string key)
    {
        if (!SpawnCompanion(key)) return;
        UpdateGrids();
        _summonWasEquiped.OnNext(_battlers[^1]);
    }

    private void OnUnselected(string key)
    {
        Despawn(key);
        UpdateGrids();
    }

    private void SpawnMainHero()
    {
        if (Spawn(_categories.MainCharacter) is not ({ } main, { } subscriptions)) return;
        mainBattlerId = main.ID();
        var agent = main.linkedAgent.Value;
        agent.isSimpleAgent = true;
        var stats = _selectedStats.ActualStats.ToArray();
        var health = FirstValue(stats, StatType.MaxHealth);
        var speed = FirstValue(stats, StatType.MoveSpeed);
        FillStats(main, subscriptions);
        agent.ReplaceMaxSpeed(speed);
        main.ReplaceHealth(health);
        main.isForceIndicateHealth = true;
        main.isCanBeTarget = true;
        main.isCanBeTargetInitial = true;
    }

    /// <summary>False when the character cannot be spawned; it is then left out of the squad.</summary>
    private bool SpawnCompanion(string key)
    {
        if (Spawn(key) is not ({ } companion, { } subscriptions)) return false;
        FillStats(companion, subscriptions);
        var agent = companion.linkedAgent.Value;
        agent.isSimpleAgent = true;
        var blackboard = agent.aiContext.Value;
        blackboard.GetFloat(StateConstants.ClosestDistance).Value = CompanionClosestMoveDistance;
        blackboard.GetLong(StateConstants.TargetBattler).Value = mainBattlerId;
        agent.ReplaceMaxSpeed(FirstValue(_selectedStats.ActualStats.ToArray(), StatType.MoveSpeed));
        // A companion joins where the main hero stands and walks to its place from there.
        var joinAt = MainHeroAgent()?.position.Value ?? agent.position.Value;
        agent.ReplacePosition(joinAt);
        // It cannot be targeted and takes no damage: it has no health of its own.
        companion.isCanBeTarget = false;
        companion.isImmortal = true;
        companion.ReplacePosition(joinAt);
        return true;
    }

    /// <summary>The battler of a hero with its view and behaviour machine, listed in the squad; null when it cannot be made.</summary>
    private (BattlerEntity Battler, CompositeDisposable Subscriptions)? Spawn(string key)
    {
        if (_spawnedElements.ContainsKey(key))
        {
            Log.Warning($"The hero `{key}` is in the squad already; it is not spawned twice");
            return null;
        }
        if (_configs.GetConfig(key) is not { aiConfig: { } aiConfig } data)
        {
            Log.Error($"The hero `{key}` has no configuration with an AI in the characters asset; it is left out of the squad");
            return null;
        }
        var subscriptions = new CompositeDisposable();
        _statsSubscriptions.Add(key, subscriptions);
        var id = _charactersCreateService.CreateMob(data.mobConfig, HeroTeam);
        _battlers.Add(id);
        _spawnedElements.Add(key, id);
        _charactersCreateService.RequestCreateViewInstance(id, data.viewGuid);
        _charactersCreateService.ConfigureCharacter(id, aiConfig);
        return (World.battler.GetEntityWithId(id), subscriptions);
    }

    private void Despawn(string key)
    {
        if (!_spawnedElements.Remove(key, out var id)) return;
        if (World.battler.GetEntityWithId(id) is { } battler) battler.isDestroy = true;
        if (_statsSubscriptions.Remove(key, out var subscriptions)) subscriptions.Dispose();
        _battlers.Remove(id);
    }

    /// <summary>The layout for the squad's size; the main hero takes place 0 and the companions follow in spawn order.</summary>
    private void UpdateGrids()
    {
        var gridId = _gridCreateService.UpdateBattleGrid(_selectedSummons.SelectedCharacters.Count + 1);
        for (var i = 0; i < _battlers.Count; i++)
        {
            if (World.battler.GetEntityWithId(_battlers[i]) is not { } hero) continue;
            var agent = hero.linkedAgent.Value;
            agent.ReplaceGridPointId(gridId);
            agent.ReplaceTeamPlaceId(i);
        }
    }

    /// <summary>
    /// Writes the squad's upgrade stats that the hero's configuration takes into its base stats, and follows their
    /// additions, removals and changes; the stat features recompute its stats on the next ticks.
    /// </summary>
    private void FillStats(BattlerEntity hero, CompositeDisposable subscriptions)
    {
        if (!hero.hasMobConfig) return;
        var id = hero.ID();
        var config = hero.mobConfig.Value;
        var affected = config.AffectedStats;
        var stats = _selectedStats.ActualStats;
        stats.ObserveAdd().Subscribe(e =>
        {
            if (Affects(affected, e.Value)) _battlerConfigureService.FillStat(id, e.Value);
        }).AddTo(subscriptions);
        stats.ObserveRemove().Subscribe(e =>
        {
            if (!Affects(affected, e.Value)) return;
            // Without its range upgrade a hero still has reach: its configuration's own.
            if (e.Value.Type == StatType.AttackRange) _battlerConfigureService.ReplaceStat(id, new StatInfoDTO(StatType.AttackRange, config.DefaultAttackRange));
            else _battlerConfigureService.RemoveStat(id, e.Value.Type);
        }).AddTo(subscriptions);
        stats.ObserveReplace().Subscribe(e =>
        {
            if (Affects(affected, e.NewValue)) _battlerConfigureService.ReplaceStat(id, e.NewValue);
        }).AddTo(subscriptions);
        var snapshot = stats.ToArray();
        foreach (var upgrade in affected)
        {
            var type = _selectedStats.Convert(upgrade);
            foreach (var stat in snapshot)
            {
                if (stat.Type == type) _battlerConfigureService.FillStat(id, stat);
            }
        }
        if (World.baseStats.GetEntityWithBattlerReference(id) is { } baseStats && !baseStats.HasStat(StatType.AttackRange))
            _battlerConfigureService.FillStat(id, new StatInfoDTO(StatType.AttackRange, config.DefaultAttackRange));
    }

    private bool Affects(IReadOnlyList<UpgradeType> affected, StatInfoDTO stat)
    {
        foreach (var upgrade in affected)
        {
            if (_selectedStats.Convert(upgrade) == stat.Type) return true;
        }
        return false;
    }

    private AgentEntity? MainHeroAgent() => World.battler.GetEntityWithId(mainBattlerId)?.linkedAgent.Value;

    /// <summary>The value of the first stat of that type, 0 when there is none.</summary>
    private static float FirstValue(StatInfoDTO[] stats, StatType type)
    {
        foreach (var stat in stats)
        {
            if (stat.Type == type) return stat.Value;
        }
        return 0f;
    }
}
