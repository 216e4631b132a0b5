using Game.App.Random;
using Korvane.DataProviders.WaveConfigs;

namespace GameParts.Core.MobSpawns;

/// <summary>One arena's wave: its timetable drawn at once, its mobs created as their times come.</summary>
public interface IMobWaveSpawnHandler
{
    /// <summary>The battlers spawned since the last start or clear; destroyed ones stay listed.</summary>
    IReadOnlyList<long> Spawned { get; }

    /// <summary>The timetable is done: every due mob has been spawned or dropped.</summary>
    bool AllSpawned { get; }

    /// <summary>Draws the kinds of the wave's mobs from <paramref name="randomService"/> and times them from now.</summary>
    void Initialize(float delay, IWaveInfo waveInfo, PositionSpawnStrategy positionSpawnStrategy, IRandomService randomService);

    /// <summary>Forgets the timetable and the spawned list; mobs in the world stay.</summary>
    void Clear();

    /// <summary>Advances the timetable by the elapsed seconds and spawns every mob now due, in order.</summary>
    void Tick(float deltaTime);

    /// <summary>Flags every spawned mob still in the world for destruction; with <paramref name="stopSpawning"/> the rest never come.</summary>
    void Despawn(bool stopSpawning);
}
