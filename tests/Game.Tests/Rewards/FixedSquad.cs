/*
 * Lets a test play the hero spawner: whoever asks for the squad reads a list the test can extend
 * mid-run.
 */
using System.Numerics;
using GameParts.Core.HeroesSpawner;
using R3;

namespace Game.Tests.Rewards;

/// <summary>A squad already standing: its ids are given, nothing spawns.</summary>
internal sealed class FixedSquad : IHeroSpawnHandler
{
    public List<long> Ids { get; } = [];

    public Observable<long> OnSummonEquiped => Observable.Empty<long>();

    public IReadOnlyList<long> Battlers => Ids;

    /// <summary>
    /// The first id added leads; an empty squad answers -1.
    /// </summary>
    public long MainHeroId => Ids.Count > 0 ? Ids[0] : -1;

    public void Initialize()
    {
    }

    public void StartHandle()
    {
    }

    public void CreateGrids()
    {
    }

    public void UpdateArenaStandPoint(Vector3 position, Quaternion rotation)
    {
    }
}
