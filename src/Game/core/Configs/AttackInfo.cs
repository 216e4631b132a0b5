/*
 * Describes one attack loaded from JSON and serves it through three narrow interfaces, so that
 * range, timing and bone readers each see only their part. MobConfigure returns its one list of
 * additional attacks for all three roles, which is why index k means the same attack in each of
 * them.
 */
using Engine.Rendering;
using Korvane.Shared.ECS.Shared.Enums;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.Enums;
using Newtonsoft.Json;

namespace Korvane.MobsConfigures;

/// <summary>One attack of a character; the same entry answers as its range, timing and bone.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AttackInfo : IRangeAttackConfig.IRadiusData, ITimingsAttackConfig.ITimingData, IAttackPositionConfig.IBoneData
{
    [JsonProperty] private AttackId attackId = AttackId.Default;
    /// <summary>
    /// Names the stat that stands for the radius; it is not a distance itself.
    /// </summary>
    [JsonProperty] private StatType radius = StatType.None;
    [JsonProperty] private string boneName = "";
    [JsonProperty] private float damageDelay = 0f;
    [JsonProperty] private bool affectedByAttackSpeed = false;
    [JsonProperty] private string attackSpeedParamName = "";
    /// <summary>
    /// The initial instance keeps Params from being null when the JSON has no such key.
    /// </summary>
    [JsonProperty] private AnimationSpeedUpConfig animationAffectorConfig = new();

    // Designers' notes: kept with the data, read by no code.
#pragma warning disable CS0414
    [JsonProperty] private Color rangeColor = default;
    [JsonProperty] private string description = "";
    [JsonProperty] private float stateDuration = 0f;
#pragma warning restore CS0414

    public AttackId AttackId => attackId;

    public StatType Radius => radius;

    public float DamageDelay => damageDelay;

    public bool AffectedByAttackSpeed => affectedByAttackSpeed;

    public string AttackSpeedParamName => attackSpeedParamName;

    public IAnimationSpeedUpConfig Params => animationAffectorConfig;

    public string BoneName => boneName;
}
