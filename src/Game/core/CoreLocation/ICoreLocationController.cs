using R3;

namespace GameParts.Core.CoreLocation;

/// <summary>Which arena the squad is at, and how many arenas lie behind and ahead of it.</summary>
public interface ICoreLocationController
{
    /// <summary>The entity id of the actual arena; -1 when there is none.</summary>
    ReadOnlyReactiveProperty<long> ActualArenaId { get; }

    void SetActualArena(long arenaId);

    void ResetActualArena();

    /// <summary>The arenas before the actual one; all of them when none is actual.</summary>
    int CalculateArenasTillActual();

    /// <summary>The arenas after the actual one; 0 when none is actual.</summary>
    int CalculatePreSpawnedArenas();
}
