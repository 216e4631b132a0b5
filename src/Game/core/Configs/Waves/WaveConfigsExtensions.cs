using Korvane.DataProviders.WaveConfigs;

namespace Korvane.Configs.Waves;

/// <summary>
/// Boss waves over the run's slots: a slot with a boss among any of its entries' mobs, and every index outside the
/// configured slots, where the run's progress stops.
/// </summary>
public static class WaveConfigsExtensions
{
    public static bool IsWaveContainsBoss(this ILocationConfigsProvider config, int waveIndex)
    {
        if (waveIndex < 0 || waveIndex >= config.WavesCount) return true;
        return config.GetWave(waveIndex).Any(wave => wave.Mobs.Any(mob => mob.MobType == MobType.Boss));
    }

    /// <summary>The nearest boss wave strictly before <paramref name="currentWaveIndex"/>; 0 when that is wave 0 and when there is none.</summary>
    public static int FindPreviousBossWave(this ILocationConfigsProvider config, int currentWaveIndex)
    {
        var start = config.IsWaveContainsBoss(currentWaveIndex) ? currentWaveIndex - 1 : currentWaveIndex;
        if (start < 0) return 0;
        for (var i = start; i >= 0; i--)
        {
            if (config.IsWaveContainsBoss(i)) return i;
        }
        return 0;
    }

    /// <summary>The first boss wave at or after <paramref name="currentWaveIndex"/>; the number of slots when there is none.</summary>
    public static int FindNextBossWave(this ILocationConfigsProvider config, int currentWaveIndex)
    {
        for (var i = currentWaveIndex; i < config.WavesCount; i++)
        {
            if (config.IsWaveContainsBoss(i)) return i;
        }
        return config.WavesCount;
    }
}
