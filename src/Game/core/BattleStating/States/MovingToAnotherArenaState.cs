/*
 * Enter starts Move and does not wait for it. Move listens for joining companions, generates steps
 * until an arena lies ahead, makes that arena the actual one, sends the squad along a path to it,
 * trims the arenas behind and last of all starts the arrival test. Process then watches the main
 * hero's path each frame and enters the fight. Path is shared by the squad and by companions who
 * join later, and the subscriptions sit in one disposable that Exit clears.
 */
using System.Numerics;
using EventBus.Constants;
using Engine.Tasks;
using Game.App.Analytics;
using Game.App.Buses;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using GameParts.Core.ChunkPaths;
using GameParts.Core.CoreLocation;
using GameParts.Core.HeroesSpawner;
using GameParts.Core.Progress;
using GameParts.Core.WaveContent;
using Korvane.ECS.FeatureInstaller;
using R3;

namespace GameParts.Core.BattleStating.States;

/// <summary>
/// Makes sure an arena lies ahead with the current wave, walks the squad there along the chunks, removes an old
/// arena far behind, and starts the fight once the main hero has at most <see cref="ArrivalDistance"/> to go.
/// </summary>
public sealed class MovingToAnotherArenaState : ICoreBattleState
{
    public const float ArrivalDistance = 4f;

    /// <summary>Arenas kept behind the actual one; one more makes the oldest go.</summary>
    public const int ArenasKeptBehind = 2;

    private const float WalkDistanceOffset = 1.5f;

    private readonly IBattleStateMachine _stateMachine;
    private readonly ICoreLocationGenerateService _coreLocationGenerateService;
    private readonly ICoreLocationController _coreLocationController;
    private readonly IChunkPathGeneratorService _chunkPathGeneratorService;
    private readonly IHeroSpawnHandler _heroSpawnHandler;
    private readonly IECSContext _ecsContext;
    private readonly IConfigByWaveProvideService _waveProvideService;
    private readonly ICoreChestLocationGenerateService _coreChestLocationGenerateService;
    private readonly ICoreProgress _coreProgress;
    private readonly IAnalyticsService _analyticsService;
    private readonly IBusWritable _bus;
    /// <summary>
    /// Emptied with Clear and not Dispose, since a disposed one would drop new subscriptions at
    /// once and this state is entered again for later arenas.
    /// </summary>
    private readonly CompositeDisposable _disposable = new();

    public MovingToAnotherArenaState(
        IBattleStateMachine stateMachine,
        ICoreLocationGenerateService coreLocationGenerateService,
        ICoreLocationController coreLocationController,
        IChunkPathGeneratorService chunkPathGeneratorService,
        IHeroSpawnHandler heroSpawnHandler,
        IECSContext ecsContext,
        IConfigByWaveProvideService waveProvideService,
        ICoreChestLocationGenerateService coreChestLocationGenerateService,
        ICoreProgress coreProgress,
        IAnalyticsService analyticsService,
        IEventBusesProvider buses)
    {
        _stateMachine = stateMachine;
        _coreLocationGenerateService = coreLocationGenerateService;
        _coreLocationController = coreLocationController;
        _chunkPathGeneratorService = chunkPathGeneratorService;
        _heroSpawnHandler = heroSpawnHandler;
        _ecsContext = ecsContext;
        _waveProvideService = waveProvideService;
        _coreChestLocationGenerateService = coreChestLocationGenerateService;
        _coreProgress = coreProgress;
        _analyticsService = analyticsService;
        _bus = buses.GetWritable(ArenaEventsBus.Contexts.ArenaContext);
    }

    /// <summary>The squad's current walk.</summary>
    public List<Vector3> Path { get; private set; } = [];

    private Contexts World => _ecsContext.Context;

    public void Enter() => Move().Forget();

    public void Exit() => _disposable.Clear();

    private async Task Move()
    {
        _disposable.Clear();
        _heroSpawnHandler.OnSummonEquiped.Subscribe(OnSummonEquiped).AddTo(_disposable);
        await SpawnNextArena();
        StartMovingToAnotherArena();
        RemovePreviousArena();
        _bus.Send(ArenaEventsBus.Events.ArenaPassed, (BusData?)null);
        _analyticsService.SetProperty(AnalyticsConstants.ActualNetworks, "current_location", _coreProgress.LastLocationIndex.CurrentValue);
        // Started only after the new paths are given: the finished path of the previous walk has
        // almost nothing left to go and would pass for an arrival.
        Observable.EveryUpdate().Subscribe(_ => Process()).AddTo(_disposable);
    }

    public void Process()
    {
        if (World.battler.GetEntityWithId(_heroSpawnHandler.MainHeroId) is not { hasLinkedAgent: true } main) return;
        var agent = main.linkedAgent.Value;
        // Factor is the share of the path already walked. On a path of 50, a factor of 0.9 leaves
        // 5 and the walk goes on; 0.94 leaves 3 and the fight starts. A main hero without a path
        // never arrives.
        if (agent.hasPath && (1f - agent.path.Factor) * agent.path.Distance <= ArrivalDistance) _stateMachine.Enter<ArenaBattlingState>();
    }

    private async Task SpawnNextArena()
    {
        // Steps need not contain an arena, so generating and spawning repeat until one lies ahead.
        // If one is there already, nothing is generated.
        while (_coreLocationController.CalculatePreSpawnedArenas() <= 0)
        {
            var dto = _waveProvideService.Get(_coreProgress.LastLocationIndex.CurrentValue);
            // The custom entrance must be put in before the next steps are generated, so that it
            // comes ahead of them.
            if (dto.HasCustomEnter) _coreLocationGenerateService.PutElement(dto.CustomEnterGuid);
            _coreLocationGenerateService.GenerateNextSteps(dto.BiomId);
            await _coreLocationGenerateService.SpawnSteps();
        }
        // The wave goes on the last generated arena, also when the loop above had nothing to do,
        // and replaces a wave set there earlier. The chest spawn gets the same wave number.
        if (_coreLocationGenerateService.GeneratedArenas.Last is not { } last || World.arena.GetEntityWithId(last.Value) is not { } arena) return;
        var wave = _coreProgress.LastLocationIndex.CurrentValue;
        arena.ReplaceArenaWave(wave);
        _coreChestLocationGenerateService.ProcessSpawnOnArena(arena.ID(), wave);
    }

    private void StartMovingToAnotherArena()
    {
        var from = World.arena.GetEntityWithId(_coreLocationController.ActualArenaId.CurrentValue);
        // If no next arena is linked, the actual arena and Path both stay as they are.
        if (from is not { hasNextArena: true } || World.arena.GetEntityWithId(from.nextArena.Value) is not { } to) return;
        // Set before the old arenas are trimmed, because that step counts the arenas behind this
        // one.
        _coreLocationController.SetActualArena(to.ID());
        if (World.battler.GetEntityWithId(_heroSpawnHandler.MainHeroId) is not { hasPosition: true } main
            || ChunkOf(from) is not { } fromChunk || ChunkOf(to) is not { } toChunk) return;
        // One path, starting at the main hero, serves the whole squad. The battle point is added
        // as the last step, so the walk ends at the place of the fight.
        Path = [.. _chunkPathGeneratorService.CalculatePath(_ecsContext, main.position.Value, fromChunk.ID(), toChunk.ID())];
        if (to.hasArenaBattlePoint) Path.Add(to.arenaBattlePoint.position);
        foreach (var id in _heroSpawnHandler.Battlers)
        {
            if (World.battler.GetEntityWithId(id) is { hasLinkedAgent: true } hero) GivePath(hero.linkedAgent.Value, 0f);
        }
    }

    private void RemovePreviousArena()
    {
        // The count is taken after the actual arena has moved on: 2 behind leaves everything in
        // place, 3 removes the first.
        if (_coreLocationController.CalculateArenasTillActual() > ArenasKeptBehind) _coreLocationGenerateService.RemoveFirst();
    }

    /// <summary>A companion joining on the way starts where the main hero is along the same walk.</summary>
    private void OnSummonEquiped(long battlerId)
    {
        if (World.battler.GetEntityWithId(battlerId) is not { hasLinkedAgent: true } hero) return;
        // If the main hero is at 0.4 of the walk, the newcomer starts at 0.4 too; without a main
        // hero on a path it starts at the beginning.
        var factor = World.battler.GetEntityWithId(_heroSpawnHandler.MainHeroId) is { hasLinkedAgent: true } main && main.linkedAgent.Value.hasPath
            ? main.linkedAgent.Value.path.Factor
            : 0f;
        GivePath(hero.linkedAgent.Value, factor);
    }

    private void GivePath(AgentEntity agent, float factor)
    {
        // Each agent gets its own copy of the list, so a change to one agent's points cannot reach
        // the others or Path.
        agent.ReplacePath([.. Path], factor, WalkDistanceOffset);
        agent.path.Clear();
    }

    /// <summary>
    /// An arena and its chunk are linked by number: the arena's id is the chunk's local path id.
    /// The result is null if the arena has no id or no chunk carries it, and callers must then do
    /// without a path.
    /// </summary>
    private PathChunkEntity? ChunkOf(ArenaEntity arena) =>
        arena.hasArenaId ? World.pathChunk.GetEntityWithLocalPathId(arena.arenaId.Value) : null;
}
