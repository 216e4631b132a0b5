/*
 * Settles which exit the squad leaves by, then hands over to MovingToAnotherArenaState. Enter
 * starts Select without waiting for it, and Exit cancels nothing. At a fork, MoveToChoosePoint
 * first gives the squad its path and waits for the main hero's path to end, then Choose races the
 * exit buttons against a timer and passes the winning index to the location service.
 * MoveToChoosePoint works on the actual arena's chunk, while Choose takes its exits from the last
 * generated chunk.
 */
using Engine.Hosting;
using Engine.Tasks;
using Game.App.Analytics;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using GameParts.Core.ChunkPaths;
using GameParts.Core.CoreLocation;
using GameParts.Core.HeroesSpawner;
using Korvane.ECS.FeatureInstaller;
using R3;

namespace GameParts.Core.BattleStating.States;

/// <summary>
/// Where the level forks, walks the squad to the fork and shows a button over each exit; the first exit is taken by
/// itself after <see cref="AutoChoiceSeconds"/> of real time. Without a fork it passes straight on.
/// </summary>
public sealed class SelectionNextArenaState : ICoreBattleState
{
    public const float AutoChoiceSeconds = 3f;

    private readonly IBattleStateMachine _stateMachine;
    private readonly IECSContext _ecsContext;
    private readonly IHeroSpawnHandler _heroSpawnHandler;
    private readonly IChunkPathGeneratorService _chunkPathGeneratorService;
    private readonly ICoreLocationController _coreLocationController;
    private readonly ICoreLocationGenerateService _coreLocationGenerateService;
    private readonly IAnalyticsService _analyticsService;
    private readonly FrameScheduler _tasks;

    public SelectionNextArenaState(
        IBattleStateMachine stateMachine,
        IECSContext ecsContext,
        IHeroSpawnHandler heroSpawnHandler,
        IChunkPathGeneratorService chunkPathGeneratorService,
        ICoreLocationController coreLocationController,
        ICoreLocationGenerateService coreLocationGenerateService,
        IAnalyticsService analyticsService,
        FrameScheduler tasks)
    {
        _stateMachine = stateMachine;
        _ecsContext = ecsContext;
        _heroSpawnHandler = heroSpawnHandler;
        _chunkPathGeneratorService = chunkPathGeneratorService;
        _coreLocationController = coreLocationController;
        _coreLocationGenerateService = coreLocationGenerateService;
        _analyticsService = analyticsService;
        _tasks = tasks;
    }

    private Contexts World => _ecsContext.Context;

    public void Enter() => Select().Forget();

    public void Exit()
    {
    }

    private async Task Select()
    {
        // A single direction leaves nothing to choose, so the walk, the wait and the analytics
        // event are all skipped.
        if (_coreLocationGenerateService.IsDirectionSelection(out var directions) && directions.Count != 1)
        {
            await MoveToChoosePoint();
            await Choose();
        }
        _stateMachine.Enter<MovingToAnotherArenaState>();
    }

    private async Task Choose()
    {
        var chunk = _coreLocationGenerateService.GeneratedPathChunks.Last is { } last ? World.pathChunk.GetEntityWithId(last.Value) : null;
        var selection = DirectionCoreSelection.Instance;
        // Removes buttons left from an earlier choice before new ones are added.
        selection?.ClearButtons();
        var selected = -1;
        var isSelectedManually = false;
        var chosen = new TaskCompletionSource();
        using var clicks = new CompositeDisposable();
        // Buttons are optional: without the selection view or exit objects the timer below still
        // runs out and exit 0 is taken.
        if (selection is not null && chunk is { hasExitObjects: true })
        {
            var exits = chunk.exitObjects.Value;
            for (var i = 0; i < exits.Count; i++)
            {
                // Each handler needs its own copy, because a for loop shares one variable among
                // its closures. With three exits, every button would otherwise select 3.
                var index = i;
                var transform = exits[i].Transform;
                // The button is placed by the exit's first child when it has one, else by the exit
                // itself.
                var source = transform.ChildCount > 0 ? transform.GetChild(0) : transform;
                selection.SpawnButton(source).Subscribe(_ =>
                {
                    // Both values are set before the task completes, since completing it may run
                    // the waiting code at once. TrySetResult lets a second click pass where
                    // SetResult would throw.
                    selected = index;
                    isSelectedManually = true;
                    chosen.TrySetResult();
                }).AddTo(clicks);
            }
        }
        // Exit 0 is what a timeout selects. Nothing has been awaited since the buttons were
        // spawned, so a later click overwrites this value and not the other way round.
        selected = 0;
        await Task.WhenAny(_tasks.Delay(AutoChoiceSeconds, scaled: false), chosen.Task);
        _coreLocationGenerateService.SelectNextDirection(selected);
        _analyticsService.SendEvent(AnalyticsConstants.ActualNetworks, "dungeon_direction", new()
        {
            ["direction_id"] = selected,
            ["auto"] = !isSelectedManually,
        });
        selection?.ClearButtons();
    }

    /// <summary>The squad walks over the actual arena's chunk to its end, where the fork is.</summary>
    private async Task MoveToChoosePoint()
    {
        var arena = World.arena.GetEntityWithId(_coreLocationController.ActualArenaId.CurrentValue);
        var start = arena is { hasArenaId: true } ? World.pathChunk.GetEntityWithLocalPathId(arena.arenaId.Value) : null;
        // Without a start chunk or a main hero with a position there is no path to work out; the
        // choice still follows, from where the squad stands.
        if (start is null || World.battler.GetEntityWithId(_heroSpawnHandler.MainHeroId) is not { hasPosition: true } main) return;
        // The path begins at the way point nearest to the main hero and runs to the chunk's last
        // one: with four points and the third nearest, it holds the last two. It is empty when the
        // chunk has no way points, and path[^1] below relies on the check for that.
        var path = _chunkPathGeneratorService.CalculatePath(_ecsContext, main.position.Value, start.ID());
        if (path.Length == 0) return;
        foreach (var id in _heroSpawnHandler.Battlers)
        {
            if (World.battler.GetEntityWithId(id) is not { hasLinkedAgent: true } hero) continue;
            var agent = hero.linkedAgent.Value;
            agent.ReplacePath([.. path], 0f, 1f);
            agent.path.Clear();
        }
        _heroSpawnHandler.UpdateArenaStandPoint(path[^1], System.Numerics.Quaternion.Identity);
        var ended = false;
        await _tasks.WaitUntil(() =>
        {
            if (ended) return true;
            // The check that first finds the path gone, or the hero or its agent missing, still
            // returns false. The wait therefore ends one check later, on the ended flag.
            ended = World.battler.GetEntityWithId(_heroSpawnHandler.MainHeroId) is not { hasLinkedAgent: true } hero || !hero.linkedAgent.Value.hasPath;
            return false;
        }, FramePhase.PostUpdate);
    }
}
