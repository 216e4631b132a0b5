/*
 * Turns pattern strings into wave configurations, one location per string, and names each wave
 * after its biome and slot so that a test can tell which slot it was given.
 */
using Korvane.Configs.Waves;
using Korvane.DataProviders.WaveConfigs;

namespace Game.Tests.RunConfig;

/// <summary>Wave configurations written as patterns: one character per slot, 'B' a boss slot, any other a plain one.</summary>
internal static class Waves
{
    /// <summary>
    /// Biomes count from 1, so the first pattern becomes biome 1.
    /// </summary>
    public static LocationConfigsProvider Provider(params string[] locations) =>
        new(locations.Select((pattern, i) => Location(i + 1, pattern)));

    public static LocationConfigSO Location(int biome, string pattern)
    {
        var location = new LocationConfigSO { locationView = biome };
        // Pattern "..B" for biome 2 gives common mobs in "2:0" and "2:1" and a boss in "2:2".
        for (var s = 0; s < pattern.Length; s++)
            location.waves.Add(new ArenaInfos { waveInfos = [Wave($"{biome}:{s}", pattern[s] == 'B' ? MobType.Boss : MobType.Common)] });
        return location;
    }

    public static WaveInfo Wave(string name, MobType mob, string payload = "") => new()
    {
        waveName = name,
        mobsCount = 1,
        mobs = [new MobInfo { mobType = mob, health = 10f }],
        payload = payload,
    };
}
