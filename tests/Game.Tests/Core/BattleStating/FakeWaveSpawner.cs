/*
 * Stands in for the mob spawner without creating any mobs: a test fills the list of ids and sets
 * the flag, and the fight reads them. Calls are logged as text in order, while the arguments of
 * the latest initialisation are kept for inspection.
 */
using Game.App.Random;
using GameParts.Core.MobSpawns;
using Korvane.DataProviders.WaveConfigs;

namespace Game.Tests.Core.BattleStating;

/// <summary>A spawner whose timetable the test sets; it writes down what the fight asked of it.</summary>
internal sealed class FakeWaveSpawner : IMobWaveSpawnHandler
{
    public List<long> SpawnedIds { get; } = [];

    public List<string> Calls { get; } = [];

    public IWaveInfo? Wave { get; private set; }

    public PositionSpawnStrategy? Strategy { get; private set; }

    public IRandomService? Stream { get; private set; }

    public float Ticked { get; private set; }

    public IReadOnlyList<long> Spawned => SpawnedIds;

    /// <summary>
    /// True from the start, so with no ids listed a fight counts as won at once.
    /// </summary>
    public bool AllSpawned { get; set; } = true;

    public void Initialize(float delay, IWaveInfo waveInfo, PositionSpawnStrategy positionSpawnStrategy, IRandomService randomService)
    {
        Calls.Add($"initialize {delay}");
        Wave = waveInfo;
        Strategy = positionSpawnStrategy;
        Stream = randomService;
    }

    /// <summary>
    /// Only logged; ids the test has listed stay in place.
    /// </summary>
    public void Clear() => Calls.Add("clear");

    /// <summary>
    /// Summed rather than logged, so frames do not flood the list of calls.
    /// </summary>
    public void Tick(float deltaTime) => Ticked += deltaTime;

    public void Despawn(bool stopSpawning) => Calls.Add($"despawn {stopSpawning}");
}
