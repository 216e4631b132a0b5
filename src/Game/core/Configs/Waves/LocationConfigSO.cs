using Korvane.DataProviders.WaveConfigs;
using Newtonsoft.Json;

namespace Korvane.Configs.Waves;

/// <summary>One location: its biome and its ordered wave slots.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class LocationConfigSO : IWaveConfigs
{
    [JsonProperty] public int locationView;
    [JsonProperty] public List<ArenaInfos> waves = [];

    public int LocationView => locationView;

    public int WavesCount => waves.Count;

    /// <summary>The entry lists of all slots, in order, as a new list.</summary>
    public List<IReadOnlyList<IWaveInfo>> Waves => waves.Select(slot => (IReadOnlyList<IWaveInfo>)slot.waveInfos).ToList();

    public IReadOnlyList<IWaveInfo> GetWave(int i) => waves[i].waveInfos;
}
