using R3;
using Services.Currency;

namespace MetaPart.Quests;

/// <summary>What the interface shows of a running quest, and the claim.</summary>
public interface IQuestUIInfo
{
    string Name { get; }

    string Description { get; }

    QuestType Type { get; }

    CurrencyType RewardType { get; }

    float Reward { get; }

    float TargetValue { get; }

    ReadOnlyReactiveProperty<bool> ReadyToComplete { get; }

    /// <summary>The progress, between 0 and <see cref="TargetValue"/>.</summary>
    ReadOnlyReactiveProperty<float> CurrentValue { get; }

    /// <summary>Claims the quest: pays and moves the chain on within the call; a second call does nothing.</summary>
    void GiveReward();
}
