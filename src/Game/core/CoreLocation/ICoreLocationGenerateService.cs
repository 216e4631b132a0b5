using LocationGenerator.Shared;

namespace GameParts.Core.CoreLocation;

/// <summary>The generated level as path-chunk and arena entities ahead of the squad.</summary>
public interface ICoreLocationGenerateService
{
    /// <summary>Arena entity ids in level order, oldest first.</summary>
    LinkedList<long> GeneratedArenas { get; }

    /// <summary>Chunk entity ids in level order, oldest first; removing chunks does not shorten it.</summary>
    LinkedList<long> GeneratedPathChunks { get; }

    /// <summary>One generation step of the biome, each new part made an entity.</summary>
    void GenerateNextSteps(int biomId);

    /// <summary>Places the part of that configuration next; nothing when no catalogue holds it.</summary>
    void PutElement(string assetKey);

    /// <summary>Goes on through exit <paramref name="directionIndex"/> of the last part.</summary>
    void SelectNextDirection(int directionIndex);

    /// <summary>Whether the level forks here, with the directions it may take.</summary>
    bool IsDirectionSelection(out List<MovementDirectionType> allowedDirection);

    /// <summary>Spawns the views of the chunks made since the last call.</summary>
    Task SpawnSteps(CancellationToken token = default);

    /// <summary>Removes the oldest arena and every chunk up to its own.</summary>
    void RemoveFirst();
}
