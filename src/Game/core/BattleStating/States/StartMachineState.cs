/*
 * Prepares a run and starts its first fight, all from one async task that Enter launches without
 * waiting for it. The order matters: the grids come first, then the rooms, whose first arena
 * supplies the squad's stand point, then the squad, and last the actual arena and the switch to
 * ArenaBattlingState. The location service holds the generated arenas as ids, so FirstArena looks
 * the entity up anew each time it is needed.
 */
using Engine.Tasks;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using GameParts.Core.CoreLocation;
using GameParts.Core.HeroesSpawner;
using GameParts.Core.Progress;
using GameParts.Core.WaveContent;
using Korvane.ECS.FeatureInstaller;

namespace GameParts.Core.BattleStating.States;

/// <summary>Builds the first rooms and the squad once per run, then starts the first fight.</summary>
public sealed class StartMachineState : ICoreBattleState
{
    private readonly IBattleStateMachine _battleStateMachine;
    private readonly ICoreLocationGenerateService _coreLocationGenerateService;
    private readonly ICoreLocationController _coreLocationController;
    private readonly IECSContext _ecsContext;
    private readonly ICoreProgress _coreProgress;
    private readonly IConfigByWaveProvideService _waveConfig;
    private readonly IHeroSpawnHandler _heroSpawnHandler;
    /// <summary>
    /// Set before the first await, so a second Enter returns at once, even while the first is still
    /// spawning rooms, and changes no state.
    /// </summary>
    private bool _isConfigured;

    public StartMachineState(
        IBattleStateMachine battleStateMachine,
        ICoreLocationGenerateService coreLocationGenerateService,
        ICoreLocationController coreLocationController,
        IECSContext ecsContext,
        ICoreProgress coreProgress,
        IConfigByWaveProvideService waveConfig,
        IHeroSpawnHandler heroSpawnHandler)
    {
        _battleStateMachine = battleStateMachine;
        _coreLocationGenerateService = coreLocationGenerateService;
        _coreLocationController = coreLocationController;
        _ecsContext = ecsContext;
        _coreProgress = coreProgress;
        _waveConfig = waveConfig;
        _heroSpawnHandler = heroSpawnHandler;
    }

    public void Enter() => Configure().Forget();

    public void Exit()
    {
    }

    private async Task Configure()
    {
        if (_isConfigured) return;
        _isConfigured = true;
        _heroSpawnHandler.CreateGrids();
        await SpawnFirstRooms();
        // Comes after SpawnFirstRooms, which has set the stand point by now if the first arena has
        // a battle point.
        _heroSpawnHandler.StartHandle();
        if (FirstArena() is { } arena) _coreLocationController.SetActualArena(arena.ID());
        _battleStateMachine.Enter<ArenaBattlingState>();
    }

    private async Task SpawnFirstRooms()
    {
        var dto = _waveConfig.Get(_coreProgress.LastLocationIndex.CurrentValue);
        // A custom entrance is put in ahead of the generated steps, so it has to be added before
        // they are.
        if (dto.HasCustomEnter) _coreLocationGenerateService.PutElement(dto.CustomEnterGuid);
        _coreLocationGenerateService.GenerateNextSteps(dto.BiomId);
        await _coreLocationGenerateService.SpawnSteps();
        // The arena is looked up only after SpawnSteps has been awaited. Without a battle point
        // the stand point is left untouched.
        if (FirstArena() is { hasArenaBattlePoint: true } arena)
            _heroSpawnHandler.UpdateArenaStandPoint(arena.arenaBattlePoint.position, arena.arenaBattlePoint.rotation);
    }

    /// <summary>
    /// Null when no arena has been generated or its entity is gone; both callers then skip their
    /// step and the fight still starts.
    /// </summary>
    private Game.Ecs.Model.ArenaEntity? FirstArena() =>
        _coreLocationGenerateService.GeneratedArenas.First is { } first ? _ecsContext.Context.arena.GetEntityWithId(first.Value) : null;
}
