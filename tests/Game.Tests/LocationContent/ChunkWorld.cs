/*
 * Builds the entities that the chunk path and chest tests run on, and serves as the context handed
 * to the services under test. Chunks and arenas draw entity ids from one counter, so no two of
 * them share an id within a world. Chunks are created first and then chained with Link, which
 * needs their ids.
 */
using System.Numerics;
using Game.Ecs.Model;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace Game.Tests.LocationContent;

/// <summary>A battle world of path chunks and arenas made by hand, with ids given in order from 1.</summary>
internal sealed class ChunkWorld : IECSContext
{
    private long _lastId;

    public Contexts Context { get; } = new();

    /// <summary>
    /// Takes bare positions and wraps them as way points. Leaving out the exits or chest points
    /// gives empty collections, not null.
    /// </summary>
    public PathChunkEntity Chunk(int localPathId, Vector3[] waypoints, Vector3[][]? exits = null, int selectedExit = 0, TransformInfo[]? chestPoints = null)
    {
        var chunk = Context.pathChunk.CreateEntity();
        chunk.AddId(++_lastId);
        chunk.AddLocalPathId(localPathId);
        chunk.AddPathChunkInfo(new ChunkInfo
        {
            Waypoints = waypoints.Select(p => (IWayPointInfo)new WayPoint(p)).ToArray(),
            ExitWaypoints = (exits ?? []).Select(exit => exit.Select(p => (IWayPointInfo)new WayPoint(p)).ToArray()).ToList(),
            SelectedExitIndex = selectedExit,
            ChestPoints = chestPoints ?? [],
        });
        return chunk;
    }

    /// <summary>Chains the chunks in the order given.</summary>
    public static void Link(params PathChunkEntity[] chunks)
    {
        // The last chunk gets no next id, so it ends the chain; one chunk or none links nothing.
        for (var i = 0; i + 1 < chunks.Length; i++)
            chunks[i].AddNextPathChunkId(chunks[i + 1].id.Value);
    }

    /// <summary>
    /// An arena belongs to the chunk whose local path id equals this number, which is separate from
    /// its entity id.
    /// </summary>
    public ArenaEntity Arena(int arenaId)
    {
        var arena = Context.arena.CreateEntity();
        arena.AddId(++_lastId);
        arena.AddArenaId(arenaId);
        return arena;
    }

    private sealed record WayPoint(Vector3 Position) : IWayPointInfo;

    private sealed class ChunkInfo : IPathChunkInfo
    {
        public int RoomPart => 0;

        public string ConfigGuid => "";

        public string ViewGuid => "";

        public Vector3 WorldStandPoint => Vector3.Zero;

        public Vector3[] WorldMobSpawnPoints => [];

        public IWayPointInfo[] Waypoints { get; init; } = [];

        public IReadOnlyList<IWayPointInfo[]> ExitWaypoints { get; init; } = [];

        public int SelectedExitIndex { get; set; }

        public TransformInfo[] ChestPoints { get; init; } = [];
    }
}
