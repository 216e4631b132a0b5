/*
 * One instance serves all fights, so Enter renews the cancellation source and readies the spawner,
 * the squad and the abilities before it subscribes Process to the frame updates. Process decides
 * how the fight ends: a fallen main hero leads to the reload, a cleared wave to the choice of the
 * next arena. The boss call arrives over the wave bus; it only cancels the source and despawns the
 * mobs, and the next Process makes the switch. Exit forbids the abilities and stops the updates.
 */
using EventBus.Constants;
using Engine.Timing;
using Game.App.Analytics;
using Game.App.Buses;
using Game.App.Random;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using Game.Meta.Abilities;
using GameParts.Core.CoreLocation;
using GameParts.Core.HeroesSpawner;
using GameParts.Core.MobSpawns;
using GameParts.Core.Progress;
using Korvane.Configs.Waves;
using Korvane.ECS.FeatureInstaller;
using R3;
using ThirdParty.StateMachine.States;

namespace GameParts.Core.BattleStating.States;

/// <summary>
/// Fights the actual arena's wave: starts the spawner, gathers the squad and allows the abilities, then every frame
/// decides between defeat (tested first) and victory, or leaves for the choice of direction when the boss call
/// ended the fight.
/// </summary>
public sealed partial class ArenaBattlingState : ICoreBattleState, IProcessableState
{
    /// <summary>A companion farther than this from the main hero when a fight starts is brought to it.</summary>
    public const float GatherDistance = 4f;

    private const float SpawnDelay = 1f;

    private readonly IBattleStateMachine _stateMachine;
    private readonly IMobWaveSpawnHandler _mobWaveSpawnHandler;
    private readonly ILocationConfigsProvider _locationConfigsProvider;
    private readonly IECSContext _ecsContext;
    private readonly ICoreLocationController _coreLocationController;
    private readonly IHeroSpawnHandler _heroSpawnHandler;
    private readonly IAbilityAllowToUseService _allowToUseAbilitiesService;
    private readonly ICoreProgress _coreProgress;
    private readonly IAnalyticsService _analyticsService;
    private readonly IBusWritable _busWritable;
    private readonly GameTime _time;
    /// <summary>
    /// Assigning a new subscription disposes the one before, so at most one frame loop runs.
    /// </summary>
    private readonly SerialDisposable _disposable = new();
    // Seeded once, so the mobs of the n-th arena since launch are the same on every launch.
    private readonly IRandomService _spawnEnemiesService = new RandomService(1);
    /// <summary>
    /// Never null, so the first Enter can cancel and dispose it like any later one. Process reads a
    /// cancelled source as the boss call; a call that came between fights is forgotten when Enter
    /// replaces the source.
    /// </summary>
    private CancellationTokenSource _cts = new();

    public ArenaBattlingState(
        IBattleStateMachine stateMachine,
        IMobWaveSpawnHandler mobWaveSpawnHandler,
        ILocationConfigsProvider locationConfigsProvider,
        IECSContext ecsContext,
        ICoreLocationController coreLocationController,
        IHeroSpawnHandler heroSpawnHandler,
        IAbilityAllowToUseService allowToUseAbilitiesService,
        ICoreProgress coreProgress,
        IAnalyticsService analyticsService,
        IEventBusesProvider buses,
        GameTime time)
    {
        _stateMachine = stateMachine;
        _mobWaveSpawnHandler = mobWaveSpawnHandler;
        _locationConfigsProvider = locationConfigsProvider;
        _ecsContext = ecsContext;
        _coreLocationController = coreLocationController;
        _heroSpawnHandler = heroSpawnHandler;
        _allowToUseAbilitiesService = allowToUseAbilitiesService;
        _coreProgress = coreProgress;
        _analyticsService = analyticsService;
        _time = time;
        _busWritable = buses.GetWritable(WaveEventBus.Contexts.WaveContext);
        // For the life of the process: the boss call ends whatever fight runs.
        buses.Get(WaveEventBus.Contexts.WaveContext).OnTriggeredKey(WaveEventBus.Events.WaveDespawn).Subscribe(_ => OnWaveDespawn());
    }

    private Contexts World => _ecsContext.Context;

    public void Enter()
    {
        _cts.Cancel();
        _cts.Dispose();
        _cts = new CancellationTokenSource();
        // Taken on each entry, before the arena is looked at, so an arena without a wave uses up
        // its turn too and the count of arenas since launch stays in step.
        var stream = _spawnEnemiesService.CreateSubService();
        _disposable.Disposable = null;
        var arena = World.arena.GetEntityWithId(_coreLocationController.ActualArenaId.CurrentValue);
        // The spawn points belong to the path chunk whose local id equals the arena's id. If any
        // link is missing the list is empty, and the strategy answers with the origin.
        var points = arena is { hasArenaId: true } && World.pathChunk.GetEntityWithLocalPathId(arena.arenaId.Value) is { hasPathChunkInfo: true } chunk
            ? chunk.pathChunkInfo.Value.WorldMobSpawnPoints
            : [];
        _mobWaveSpawnHandler.Clear();
        if (arena is { hasArenaWave: true } && _locationConfigsProvider.WavesCount > 0)
        {
            // Waves repeat in a circle: with 10 configured, wave 23 takes slot 3.
            var slot = Modulo(arena.arenaWave.WaveId, _locationConfigsProvider.WavesCount);
            var entries = _locationConfigsProvider.GetWave(slot);
            // Only the first entry of the wave feeds the spawner. An empty wave starts no
            // spawning, yet the entered event below is still sent.
            if (entries.Count > 0) _mobWaveSpawnHandler.Initialize(SpawnDelay, entries[0], new SimpleSpawnPointStrategy(points), stream);
            _busWritable.Send(WaveEventBus.Events.WaveEntered, slot);
        }
        if (arena is { hasArenaBattlePoint: true })
            _heroSpawnHandler.UpdateArenaStandPoint(arena.arenaBattlePoint.position, arena.arenaBattlePoint.rotation);
        GatherSquad();
        _allowToUseAbilitiesService.IsAllowedToUseAbilities.Value = true;
        // Comes last, so the first Process finds the spawner, the squad and the abilities ready.
        _disposable.Disposable = Observable.EveryUpdate().Subscribe(_ => Process());
    }

    public void Exit()
    {
        _allowToUseAbilitiesService.IsAllowedToUseAbilities.Value = false;
        _disposable.Disposable = null;
    }

    public void Process()
    {
        // Tested before victory, because mobs removed by the boss call could otherwise pass for a
        // cleared wave, and Win would move the progress on.
        if (_cts.IsCancellationRequested)
        {
            _stateMachine.Enter<SelectionNextArenaState>();
            return;
        }
        _mobWaveSpawnHandler.Tick(_time.DeltaTime);
        if (IsMainHeroDown())
        {
            Lose();
            return;
        }
        // Until the spawner has finished, a field without living mobs is only a pause between
        // spawns.
        if (!_mobWaveSpawnHandler.AllSpawned) return;
        // One living mob keeps the fight going. A mob whose battler can no longer be found counts
        // as dead, and an empty list is a victory at once.
        foreach (var id in _mobWaveSpawnHandler.Spawned)
        {
            if (World.battler.GetEntityWithId(id) is { isAlive: true }) return;
        }
        Win();
    }

    /// <summary>
    /// A main hero who is missing from the world counts as down, just like a dead one.
    /// </summary>
    private bool IsMainHeroDown() => World.battler.GetEntityWithId(_heroSpawnHandler.MainHeroId) is not { } hero || hero.isDead;

    private void Lose()
    {
        // The whole squad falls with the main hero. Both flags change together, because the defeat
        // test reads isDead while the victory test reads isAlive.
        foreach (var id in _heroSpawnHandler.Battlers)
        {
            if (World.battler.GetEntityWithId(id) is not { } hero) continue;
            hero.isDead = true;
            hero.isAlive = false;
        }
        SendLocationEvent("arena_lose");
        _busWritable.Send(WaveEventBus.Events.WaveLose, (BusData?)null);
        _stateMachine.Enter<ReloadState>();
    }

    private void Win()
    {
        // Sent before GoNext, so the reported location is the one just won and not the next.
        SendLocationEvent("arena_win");
        _busWritable.Send(WaveEventBus.Events.WaveWin, (BusData?)null);
        _coreProgress.GoNext();
        _stateMachine.Enter<SelectionNextArenaState>();
    }

    private void SendLocationEvent(string key) =>
        _analyticsService.SendEvent(AnalyticsConstants.ActualNetworks, key, new() { ["location"] = _coreProgress.LastLocationIndex.CurrentValue });

    /// <summary>Companions left far behind (a walk cut short, a late join) start the fight beside the main hero.</summary>
    private void GatherSquad()
    {
        // Without a position for the main hero there is no place to gather at, so nobody is moved.
        if (World.battler.GetEntityWithId(_heroSpawnHandler.MainHeroId) is not { hasLinkedAgent: true } main
            || !main.linkedAgent.Value.hasPosition) return;
        var at = main.linkedAgent.Value.position.Value;
        foreach (var id in _heroSpawnHandler.Battlers)
        {
            if (id == _heroSpawnHandler.MainHeroId || World.battler.GetEntityWithId(id) is not { hasLinkedAgent: true } hero) continue;
            var agent = hero.linkedAgent.Value;
            // A companion exactly 4 away stays where it is; one at 4.5 is brought over.
            if (!agent.hasPosition || System.Numerics.Vector3.Distance(agent.position.Value, at) <= GatherDistance) continue;
            // The referenced agent, where there is one, and the position component get the same
            // point, so the two agree.
            if (agent.hasAgentRef) agent.agentRef.Value.Position = at;
            agent.ReplacePosition(at);
        }
    }

    private void OnWaveDespawn()
    {
        // Cancelled before the despawn, so whatever the despawn sets off already finds the fight
        // marked as over.
        _cts.Cancel();
        _mobWaveSpawnHandler.Despawn(true);
    }

    /// <summary>
    /// The remainder in C# keeps the sign of the value: -1 % 5 is -1, and adding 5 before the
    /// second remainder gives 4. The count must not be zero, which the caller checks first.
    /// </summary>
    private static int Modulo(int value, int count) => ((value % count) + count) % count;
}
