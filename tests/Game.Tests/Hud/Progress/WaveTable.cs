using Korvane.Configs.Waves;
using Korvane.DataProviders.WaveConfigs;

namespace Game.Tests.Hud.Progress;

/// <summary>
/// A fixture wave table, one character a slot: 'B' a boss wave, '.' a plain wave of 4 mobs at 2 a second, 'o' one mob
/// at 2 a second, 'n' no mobs at 2 a second, 'z' 4 mobs at 0 a second, 'e' a slot without entries. Slot i is named "wave i".
/// </summary>
internal static class WaveTable
{
    public static LocationConfigsProvider Provider(string pattern)
    {
        var location = new LocationConfigSO { locationView = 1 };
        for (var i = 0; i < pattern.Length; i++)
            location.waves.Add(new ArenaInfos { waveInfos = Slot(pattern[i], $"wave {i}") });
        return new LocationConfigsProvider([location]);
    }

    private static List<WaveInfo> Slot(char kind, string name) => kind switch
    {
        'B' => [Wave(name, 1f, 1, MobType.Boss)],
        '.' => [Wave(name, 2f, 4, MobType.Common)],
        'o' => [Wave(name, 2f, 1, MobType.Common)],
        'n' => [Wave(name, 2f, 0, MobType.Common)],
        'z' => [Wave(name, 0f, 4, MobType.Common)],
        'e' => [],
        _ => throw new ArgumentException($"No slot kind '{kind}'.", nameof(kind)),
    };

    private static WaveInfo Wave(string name, float spawnRate, int mobsCount, MobType mob) => new()
    {
        waveName = name,
        spawnRate = spawnRate,
        mobsCount = mobsCount,
        mobs = [new MobInfo { mobType = mob, health = 10f }],
    };
}
