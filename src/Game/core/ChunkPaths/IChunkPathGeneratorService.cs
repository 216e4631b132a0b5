using System.Numerics;
using Korvane.ECS.FeatureInstaller;

namespace GameParts.Core.ChunkPaths;

/// <summary>Walking paths over the way points of path chunks; chunk ids are entity ids of path chunks.</summary>
public interface IChunkPathGeneratorService
{
    /// <summary>The way points of one chunk from the one nearest to <paramref name="initialPoint"/> on.</summary>
    Vector3[] CalculatePath(IECSContext context, Vector3 initialPoint, long startChunkId);

    /// <summary>From <paramref name="initialPoint"/> over the chunk chain from the start chunk to the destination chunk.</summary>
    Vector3[] CalculatePath(IECSContext context, Vector3 initialPoint, long startChunkId, long destinationChunkId);
}
