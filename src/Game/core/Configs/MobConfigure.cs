using System.Numerics;
using Engine.Ui;
using Korvane.Shared.ECS.Shared.Interfaces;
using Korvane.Shared.Enums;
using MetaPart.Upgrades;
using Newtonsoft.Json;

namespace Korvane.MobsConfigures;

/// <summary>The configuration of one hero or mob, answering every configuration query from its fields without copying (but <see cref="Stats"/>).</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MobConfigure : IMobConfigure
{
    [JsonProperty] private string title = "";
    // Heroes name a picture here; the characters' loader reads it, so a hero's configuration comes with its picture.
    [JsonProperty] private string portrait = "";
    private Sprite? sprite = null;
    [JsonProperty] private string key = "";
    [JsonProperty] private float radius = 0f;
    [JsonProperty] private float speed = 0f;
    [JsonProperty] private float defaultAttackRange = 1f;
    [JsonProperty] private List<StateDescriptions> states = [];
    [JsonProperty] private List<string> abilities = [];
    [JsonProperty] private List<UpgradeType> _unlockStats = [];
    [JsonProperty] private List<UpgradeType> _affectedStats = [];
    [JsonProperty] private AttackInfo defaultAttackAttack = new();
    [JsonProperty] private List<AttackInfo> additionalAttacks = [];
    [JsonProperty] private List<Pair<StatType, float>> baseStats = [];
    [JsonProperty] private Vector3 healthOffset = Vector3.UnitY * 1.8f;

    public string CharacterKey => key;

    public string CharacterName => title;

    public Sprite? TEMP_Sprite => sprite;

    /// <summary>The content key of the hero's picture; empty for mobs.</summary>
    public string PortraitKey => portrait;

    public float Radius => radius;

    public IAttackPositionConfig.IBoneData DefaultAttackPlace => defaultAttackAttack;

    public IReadOnlyList<IAttackPositionConfig.IBoneData> AttackPlace => additionalAttacks;

    public ITimingsAttackConfig.ITimingData DefaultAttackTimings => defaultAttackAttack;

    public IReadOnlyList<ITimingsAttackConfig.ITimingData> AttackTimings => additionalAttacks;

    public IRangeAttackConfig.IRadiusData DefaultAttackRadius => defaultAttackAttack;

    public IReadOnlyList<IRangeAttackConfig.IRadiusData> AttackRadii => additionalAttacks;

    /// <summary>A new map on every call; a stat listed twice keeps its last value.</summary>
    public IReadOnlyDictionary<StatType, float> Stats
    {
        get
        {
            var stats = new Dictionary<StatType, float>(baseStats.Count);
            foreach (var pair in baseStats) stats[pair.Key] = pair.Value;
            return stats;
        }
    }

    public float Speed => speed;

    public float DefaultAttackRange => defaultAttackRange;

    public IReadOnlyList<string> Abilities => abilities;

    public Vector3 HealthOffset => healthOffset;

    public IReadOnlyList<UpgradeType> UnlockStats => _unlockStats;

    public IReadOnlyList<UpgradeType> AffectedStats => _affectedStats;

    public void AttachPortrait(Sprite picture) => sprite = picture;
}
