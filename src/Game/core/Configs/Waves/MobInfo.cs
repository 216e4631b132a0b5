using Korvane.DataProviders.WaveConfigs;
using Newtonsoft.Json;

namespace Korvane.Configs.Waves;

/// <summary>One mob kind a wave entry may spawn, with the strength and reward it is given there.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MobInfo : IMobInfo
{
    // A boss among a slot's mobs makes the slot a boss wave.
    [JsonProperty] public MobType mobType;
    [JsonProperty] public float damage;
    [JsonProperty] public float attackSpeed;
    [JsonProperty] public float health;
    [JsonProperty] public float coinsPerKill;
    [JsonProperty] public float weight = 1f;
    // Free text; nothing in the game reads it.
    [JsonProperty] public string payload = "";

    public MobType MobType => mobType;

    public float Damage => damage;

    public float AttackSpeed => attackSpeed;

    public float Health => health;

    public float CoinsPerKill => coinsPerKill;

    public float Weight => weight;

    public string Payload => payload;
}
