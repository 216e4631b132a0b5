using Korvane.DataProviders.WaveConfigs;

namespace GameParts.Core.MobSpawns;

public sealed partial class MobWaveSpawnHandler
{
    /// <summary>A mob of the timetable: when it is due, in seconds from the start, and what it is.</summary>
    private readonly record struct SpawnMobInfo(float delay, IMobInfo mobInfo);
}
