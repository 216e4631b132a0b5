using Engine.Assets;
using Engine.Randomness;
using Engine.Scenes;
using Engine.Tasks;
using Game.Ecs.Model;
using Korvane.Configs.Waves;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces.Chests;
using Newtonsoft.Json.Linq;

namespace GameParts.Core.WaveContent;

/// <summary>
/// Places the chest a wave's payload names on one of its arena's chest points, as the arena's chest component, and
/// spawns the chest's view there without waiting for it.
/// </summary>
public sealed class CoreChestLocationGenerateService : ICoreChestLocationGenerateService
{
    /// <summary>The asset key of the chest view template.</summary>
    public const string ChestViewKey = "8f3c2a61d94e4b7fa05c6e19b2d7f843";

    private readonly IECSContext _ecsContext;
    private readonly ILocationConfigsProvider _locationConfigs;
    private readonly AssetCatalog _assets;

    public CoreChestLocationGenerateService(IECSContext ecsContext, ILocationConfigsProvider locationConfigs, AssetCatalog assets)
    {
        _ecsContext = ecsContext;
        _locationConfigs = locationConfigs;
        _assets = assets;
    }

    private Contexts World => _ecsContext.Context;

    public void ProcessSpawnOnArena(long arenaId, int waveIndex)
    {
        var entries = _locationConfigs.GetWave(waveIndex % _locationConfigs.WavesCount);
        if (entries.Count == 0 || !WavePayload.TryRead(entries[0].PayLoad, out var payload)) return;
        if (WavePayload.TryGetChest(payload, out var chest)) Place(arenaId, chest);
    }

    private void Place(long arenaId, JObject chest)
    {
        if (World.arena.GetEntityWithId(arenaId) is not { hasArenaId: true } arena) return;
        if (World.pathChunk.GetEntityWithLocalPathId(arena.arenaId.Value) is not { hasPathChunkInfo: true } chunk) return;
        if (chunk.pathChunkInfo.Value.ChestPoints is not { Length: > 0 } points) return;
        // Not from the location stream: where a chest stands is not part of the seeded level.
        var point = points[EngineRandom.Range(0, points.Length)];
        if (arena.hasChestOnWorld) return;
        arena.AddChestOnWorld(point.worldPosition, point.worldRotation, null!, chest, false);
        SpawnView(arenaId).Forget();
    }

    private async Task SpawnView(long arenaId)
    {
        var placed = World.arena.GetEntityWithId(arenaId)!.chestOnWorld;
        var copy = await _assets.InstantiateAsync(ChestViewKey, placed.Position, placed.Rotation);
        if (copy is null) return;
        if (copy.Get<IChestView>() is not { SceneObject: not null } view)
        {
            SceneObject.Destroy(copy);
            return;
        }
        // The arena may have been removed with its chunks while the view loaded: its chest goes with it.
        if (World.arena.GetEntityWithId(arenaId) is not { hasChestOnWorld: true } arena || arena.chestOnWorld != placed)
        {
            SceneObject.Destroy(copy);
            return;
        }
        placed.SceneObject = view;
        // The squad may have reached the chest before its view came: it shows what happened.
        if (placed.isOpened) view.Opened.Value = true;
    }
}
