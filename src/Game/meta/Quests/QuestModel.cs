using Services.Currency;

namespace MetaPart.Quests;

/// <summary>One configured quest.</summary>
public sealed class QuestModel
{
    public int Id;
    public string Name = "";
    public string Description = "";
    public QuestType Type;
    public CurrencyType RewardType;
    public float Reward;
    public float TargetValue;

    /// <summary>True: counts from the quest's own stored progress; false: shows the lifetime counter.</summary>
    public bool LocalValueHandling;

    /// <summary>JSON text naming the counted member: {"MobType": ..}, {"CurrencyType": ..} or {"UpgradeType": ..}.</summary>
    public string Payload = "";
}
