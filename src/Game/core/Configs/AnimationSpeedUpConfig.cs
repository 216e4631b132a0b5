/*
 * Carries the attack rate and animation speed bounds of one attack from JSON to readers of
 * IAnimationSpeedUpConfig. Serialization is opt-in, so a new setting loads only if its field is
 * marked, and a key absent from the JSON leaves the zero or false default.
 */
using Korvane.Shared.ECS.Shared.Interfaces;
using Newtonsoft.Json;

namespace Korvane.MobsConfigures;

[JsonObject(MemberSerialization.OptIn)]
public sealed class AnimationSpeedUpConfig : IAnimationSpeedUpConfig
{
    [JsonProperty] private float minAttackRate = 0f;
    [JsonProperty] private float maxAttackRate = 0f;
    [JsonProperty] private float minAttackAnimationSpeed = 0f;
    [JsonProperty] private float maxAttackAnimationSpeed = 0f;
    [JsonProperty] private bool calculateUnclamped = false;

    public float MinAttackRate => minAttackRate;

    public float MaxAttackRate => maxAttackRate;

    public float MinAttackAnimationSpeed => minAttackAnimationSpeed;

    public float MaxAttackAnimationSpeed => maxAttackAnimationSpeed;

    public bool CalculateUnclamped => calculateUnclamped;
}
