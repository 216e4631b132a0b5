using System.Numerics;
using Engine.Diagnostics;
using Game.Ecs.Model;
using Korvane.ECS.FeatureInstaller;
using Korvane.Shared.ECS.Shared.Interfaces;

namespace GameParts.Core.ChunkPaths;

/// <summary>
/// Turns the way points of path chunks into the squad's walk: from where it stands, through the exits chosen on the
/// way, to the first way point of the destination chunk. The caller adds the arena's battle point.
/// </summary>
public sealed class ChunkPathGeneratorService : IChunkPathGeneratorService
{
    private const int PathCapacity = 50;

    public Vector3[] CalculatePath(IECSContext context, Vector3 initialPoint, long startChunkId)
    {
        if (context.Context.pathChunk.GetEntityWithId(startChunkId) is not { hasPathChunkInfo: true } chunk) return [];
        var waypoints = chunk.pathChunkInfo.Value.Waypoints;
        return waypoints.Skip(Nearest(waypoints, initialPoint)).Select(point => point.Position).ToArray();
    }

    public Vector3[] CalculatePath(IECSContext context, Vector3 initialPoint, long startChunkId, long destinationChunkId)
    {
        var chain = Chain(context.Context.pathChunk, startChunkId, destinationChunkId);
        var path = new List<Vector3>(PathCapacity);
        for (var i = 0; i < chain.Count; i++)
        {
            var (id, info) = chain[i];
            if (i == 0)
            {
                path.AddRange(info.Waypoints.Skip(Nearest(info.Waypoints, initialPoint)).Select(point => point.Position));
                AddExit(path, id, info);
            }
            else if (i < chain.Count - 1)
            {
                path.AddRange(info.Waypoints.Select(point => point.Position));
                AddExit(path, id, info);
            }
            else if (info.Waypoints.Length > 0)
            {
                path.Add(info.Waypoints[0].Position);
            }
            else
            {
                Log.Error("LOL");
            }
        }
        return path.ToArray();
    }

    /// <summary>
    /// The chunks from the start on: it stops after the destination, after a chunk with no next chunk or whose next
    /// one is gone, and before a chunk it has taken already, so a loop of links cannot keep it walking for ever.
    /// </summary>
    private static List<(long Id, IPathChunkInfo Info)> Chain(PathChunkContext chunks, long startChunkId, long destinationChunkId)
    {
        var chain = new List<(long, IPathChunkInfo)>();
        var taken = new HashSet<long>();
        var chunk = chunks.GetEntityWithId(startChunkId);
        while (chunk is { hasPathChunkInfo: true } && taken.Add(chunk.id.Value))
        {
            chain.Add((chunk.id.Value, chunk.pathChunkInfo.Value));
            if (!chunk.hasNextPathChunkId || chunk.id.Value == destinationChunkId) break;
            chunk = chunks.GetEntityWithId(chunk.nextPathChunkId.Value);
        }
        return chain;
    }

    /// <summary>The way points of the chunk's selected exit; an index outside its exits takes exit 0 when there is one.</summary>
    private static void AddExit(List<Vector3> path, long chunkId, IPathChunkInfo info)
    {
        var exits = info.ExitWaypoints;
        var selected = info.SelectedExitIndex;
        if (selected < 0 || selected >= exits.Count)
        {
            Log.Error($"Chunk {chunkId} has no exit {selected} among its {exits.Count}; " + (exits.Count > 0 ? "its path leaves by exit 0." : "its path leaves it at its last way point."));
            if (exits.Count == 0) return;
            selected = 0;
        }
        path.AddRange(exits[selected].Select(point => point.Position));
    }

    /// <summary>The index of the way point nearest to <paramref name="point"/>; the earlier one of two as near.</summary>
    private static int Nearest(IWayPointInfo[] waypoints, Vector3 point)
    {
        var nearest = 0;
        var best = float.PositiveInfinity;
        for (var i = 0; i < waypoints.Length; i++)
        {
            var distance = Vector3.DistanceSquared(waypoints[i].Position, point);
            if (distance < best)
            {
                best = distance;
                nearest = i;
            }
        }
        return nearest;
    }
}
