using System.Numerics;
using Engine.Di;
using R3;

namespace GameParts.Core.HeroesSpawner;

/// <summary>The squad in the battle world: its battler ids, main hero first, and its place on the squad grid.</summary>
public interface IHeroSpawnHandler : IInitializable
{
    /// <summary>The battler id of each companion spawned because the player selected it during the run.</summary>
    Observable<long> OnSummonEquiped { get; }

    /// <summary>The live list: the main hero, then the companions in spawn order.</summary>
    IReadOnlyList<long> Battlers { get; }

    /// <summary>-1 until the main hero is spawned.</summary>
    long MainHeroId { get; }

    /// <summary>Spawns the squad and follows the companion selection from then on; once per run.</summary>
    void StartHandle();

    /// <summary>Makes the squad grid at the origin with the layout for the current squad size.</summary>
    void CreateGrids();

    /// <summary>Moves the grid to a stand point and gives every hero its place anew.</summary>
    void UpdateArenaStandPoint(Vector3 position, Quaternion rotation);
}
