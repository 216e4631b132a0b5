/*
 * Describes a wave through read-only settings: its spawn timing, its mob count and the weighted
 * mobs to draw from.
 */
namespace Korvane.DataProviders.WaveConfigs;

/// <summary>One configured wave.</summary>
public interface IWaveInfo
{
    string WaveName { get; }

    float SpawnRate { get; }

    float SpawnDelay { get; }

    int MobsCount { get; }

    string PayLoad { get; }

    IReadOnlyList<IMobInfo> Mobs { get; }
}
