using Korvane.DataProviders.WaveConfigs;
using Newtonsoft.Json;

namespace Korvane.Configs.Waves;

/// <summary>One wave entry: how many mobs come, how fast, which kinds, and the arena's extra content.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class WaveInfo : IWaveInfo
{
    [JsonProperty] public string waveName = "";
    [JsonProperty] public float spawnRate;
    [JsonProperty] public float spawnDelay;
    [JsonProperty] public int mobsCount;
    [JsonProperty] public List<MobInfo> mobs = [];
    // JSON object text with the keys "enter" and "chest", or blank.
    [JsonProperty] public string payload = "";

    public string WaveName => waveName;

    public float SpawnRate => spawnRate;

    public float SpawnDelay => spawnDelay;

    public int MobsCount => mobsCount;

    public IReadOnlyList<IMobInfo> Mobs => mobs;

    public string PayLoad => payload;
}
