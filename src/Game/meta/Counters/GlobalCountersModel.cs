using Korvane.DataProviders.WaveConfigs;
using Newtonsoft.Json;
using Services.Currency;

namespace MetaPart.Counters;

/// <summary>The stored record "GlobalCounters": lifetime kills per mob type, spending per currency, arenas passed.</summary>
public sealed class GlobalCountersModel
{
    [JsonConverter(typeof(MemberKeyedMapConverter<MobType, int>))]
    public Dictionary<MobType, int> EnemiesKilledType = [];

    [JsonConverter(typeof(MemberKeyedMapConverter<CurrencyType, float>))]
    public Dictionary<CurrencyType, float> CurrencySpent = [];

    public int ArenasPassed;
}
