using Newtonsoft.Json;

namespace Korvane.Configs.Waves;

/// <summary>One wave slot: its entries, the first of which is the one fought.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ArenaInfos
{
    [JsonProperty] public List<WaveInfo> waveInfos = [];
}
