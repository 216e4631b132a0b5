/*
 * Keeps the generated parts of the level in order and ties their entities, views and waves
 * together. GenerateNextSteps and PutElement obtain parts from the generator, and SpawnElement
 * creates their entities at once, while the views wait until SpawnSteps is called. RemoveFirst
 * works from the front of the parts SpawnSteps has taken over, so that call must come before it.
 * The newest arena receives its wave when SpawnSteps ends or when the wave bus forces one, and
 * Dispose ends that subscription.
 */
using System.Numerics;
using EventBus.Constants;
using Engine.Diagnostics;
using Engine.Space;
using Game.App.Buses;
using Game.Ecs.Model;
using Korvane.ECS.Extensions;
using GameParts.Core.Progress;
using Korvane.ECS.FeatureInstaller;
using LocationGenerator.Shared;
using LocationGenerator.Shared.Interfaces;

namespace GameParts.Core.CoreLocation;

/// <summary>
/// Drives the level generator and turns each placed part into a path-chunk entity (and, when mobs spawn in it, an
/// arena entity), spawns the parts' views, forwards the choice of direction and removes old arenas with their
/// chunks. A chunk and its arena share one local path id, counted from 1.
/// </summary>
public sealed partial class CoreLocationGenerateService : ICoreLocationGenerateService, IDisposable
{
    private readonly IRoomGenerator _roomGenerator;
    private readonly IRoomSpawner _roomSpawner;
    private readonly IECSContext _ecsContext;
    private readonly ICoreProgress _coreProgress;
    /// <summary>
    /// Parts already handed to the spawner, oldest first; RemoveFirst depends on this order.
    /// </summary>
    private readonly LinkedList<IdToGeneratedData> _data = new();
    private readonly List<IdToGeneratedData> _notSpawnedSteps = [];
    private readonly CancellationTokenSource _cts = new();
    private readonly IDisposable _forceWaveChange;
    /// <summary>
    /// Raised before each SpawnElement call, which reads it as the part's id. Chunks, arenas and
    /// spawned views are matched by this number, so it must not be reused.
    /// </summary>
    private int _idCounter;
    private bool _disposed;

    public CoreLocationGenerateService(IRoomGenerator roomGenerator, IRoomSpawner roomSpawner, IECSContext ecsContext, ICoreProgress coreProgress, IEventBusesProvider buses)
    {
        _roomGenerator = roomGenerator;
        _roomSpawner = roomSpawner;
        _ecsContext = ecsContext;
        _coreProgress = coreProgress;
        _forceWaveChange = buses.Get(WaveEventBus.Contexts.WaveContext).OnTriggeredKeyInt(WaveEventBus.Events.ForceWaveChange).Subscribe(OnForceWaveChange);
    }

    public LinkedList<long> GeneratedArenas { get; } = new();

    public LinkedList<long> GeneratedPathChunks { get; } = new();

    private Contexts World => _ecsContext.Context;

    public void GenerateNextSteps(int biomId)
    {
        var fill = new List<GeneratedElementInfo>();
        _roomGenerator.Generate(ref fill, biomId, 2);
        foreach (var element in fill)
        {
            _idCounter++;
            SpawnElement(element);
        }
    }

    public void PutElement(string assetKey)
    {
        if (_roomGenerator.Put(assetKey) is not { } element) return;
        _idCounter++;
        SpawnElement(element);
    }

    /// <summary>
    /// Changes the newest chunk, so the choice has to be made before further parts are generated
    /// and another chunk becomes the last.
    /// </summary>
    public void SelectNextDirection(int directionIndex)
    {
        _roomGenerator.SetNextDirection(directionIndex);
        if (GeneratedPathChunks.Last is null || World.pathChunk.GetEntityWithId(GeneratedPathChunks.Last.Value) is not { hasPathChunkInfo: true } chunk) return;
        var info = chunk.pathChunkInfo.Value;
        // The generator refuses an exit the part does not have; the chunk keeps its exit as well.
        if (directionIndex >= 0 && directionIndex < info.ExitWaypoints.Count) info.SelectedExitIndex = directionIndex;
    }

    /// <summary>
    /// The list is filled in either case; the result is true only from two directions up, when
    /// there is something to choose.
    /// </summary>
    public bool IsDirectionSelection(out List<MovementDirectionType> allowedDirection)
    {
        _roomGenerator.NextDirection(out allowedDirection);
        return allowedDirection.Count > 1;
    }

    public async Task SpawnSteps(CancellationToken token = default)
    {
        var pairs = new List<(int Id, GeneratedElementInfo Element)>(_notSpawnedSteps.Count);
        foreach (var step in _notSpawnedSteps)
        {
            _data.AddLast(step);
            pairs.Add((step.ID, step.ElementInfo));
        }
        // Cleared before the await, so parts generated while the views load stay queued for the
        // next call and these are not spawned twice.
        _notSpawnedSteps.Clear();
        var views = await _roomSpawner.Spawn(pairs, token);
        foreach (var (id, view) in views)
        {
            // The chunk may have been removed while its view was loading, so it is looked up again
            // by path id.
            if (view is null || World.pathChunk.GetEntityWithLocalPathId(id) is not { } chunk) continue;
            chunk.ReplaceUnlinkViewHandler(new DestroyViewHandler(view.SceneObject));
            chunk.ReplaceExitObjects(view.DirectionButtons);
        }
        // Read after the await, so the arena gets the progress as it stands once the views are
        // there.
        ReplaceLastArenaWave(_coreProgress.LastLocationIndex.CurrentValue);
    }

    public void RemoveFirst()
    {
        if (GeneratedArenas.First is not { } first || World.arena.GetEntityWithId(first.Value) is not { } arena) return;
        var last = arena.arenaId.Value;
        // Collects every part up to and including the arena's own. With parts 1, 2, 3 and the
        // first arena in part 2, parts 1 and 2 go and 3 stays.
        var ids = new List<int>();
        foreach (var step in _data)
        {
            ids.Add(step.ID);
            if (step.ID == last) break;
        }
        foreach (var id in ids)
        {
            _data.RemoveFirst();
            if (World.pathChunk.GetEntityWithLocalPathId(id) is { } chunk) chunk.isDestroy = true;
        }
        // Entities are only flagged here, which is why the arena's id can still be read for the
        // log below.
        arena.isDestroy = true;
        GeneratedArenas.RemoveFirst();
        Log.Info($"Removing chunks {string.Join(",", ids)} and arena {arena.ID()}");
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _cts.Cancel();
        _cts.Dispose();
        // The bus outlives the scene; a removed service must not write into the next scene's arenas.
        _forceWaveChange.Dispose();
    }

    private void SpawnElement(GeneratedElementInfo element)
    {
        var id = _idCounter;
        _notSpawnedSteps.Add(new IdToGeneratedData(id, element));
        var transform = TransformOf(element);
        var chunk = World.pathChunk.CreateEntity();
        chunk.AddPathChunkInfo(new Data(element, transform));
        chunk.AddLocalPathId(id);
        chunk.AddMatrix(transform);
        // Links the former last chunk to this one, and must run before the new id is appended, or
        // the chunk would link to itself.
        if (GeneratedPathChunks.Last is { } previous) World.pathChunk.GetEntityWithId(previous.Value)?.ReplaceNextPathChunkId(chunk.ID());
        GeneratedPathChunks.AddLast(chunk.ID());
        // A part without enemy spawn points is only a stretch of path: it gets a chunk but no
        // arena.
        if (element.enemySpawnPoints.Length == 0) return;

        var arena = World.arena.CreateEntity();
        arena.AddArenaId(id);
        arena.isReadyForBattle = true;
        var stand = Vector3.Transform(element.standLocalPoint, transform);
        var facing = Vector3.Transform(Vector3.UnitZ, element.standLocalQuaternion);
        // Transforming a second point one unit ahead yields the world facing, because the
        // translation cancels out. For an unrotated part at (10,0,0) with a stand at (0,0,2)
        // facing +Z, stand is (10,0,2), ahead is (10,0,3) and the direction is (0,0,1).
        var ahead = Vector3.Transform(element.standLocalPoint + facing, transform);
        arena.AddArenaBattlePoint(stand, SpaceMath.LookRotation(ahead - stand, Vector3.UnitY));
        // Taken before the append, so that the previous arena, not the new one, receives the link.
        var before = GeneratedArenas.Last;
        GeneratedArenas.AddLast(arena.ID());
        if (before is not null) World.arena.GetEntityWithId(before.Value)?.ReplaceNextArena(arena.ID());
    }

    /// <summary>
    /// A negative wave from the bus counts as wave 0.
    /// </summary>
    private void OnForceWaveChange(int wave) => ReplaceLastArenaWave(Math.Max(wave, 0));

    private void ReplaceLastArenaWave(int wave)
    {
        if (GeneratedArenas.Last is { } last) World.arena.GetEntityWithId(last.Value)?.ReplaceArenaWave(wave);
    }

    /// <summary>The part's local-to-world transform.</summary>
    private static Matrix4x4 TransformOf(GeneratedElementInfo element) =>
        Matrix4x4.CreateFromQuaternion(element.spawnRotation) * Matrix4x4.CreateTranslation(element.spawnPosition);
}
