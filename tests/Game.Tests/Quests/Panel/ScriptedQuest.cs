/*
 * Stands in for a real quest in panel tests: Set moves the progress and derives readiness from it,
 * and GiveReward counts the claim and asks the owning chain for the next quest. No gold is paid,
 * so tests look at Claims instead.
 */
using MetaPart.Quests;
using R3;
using Services.Currency;

namespace Game.Tests.Quests.Panel;

/// <summary>A quest whose progress the test sets; a claim asks its chain to move on.</summary>
internal sealed class ScriptedQuest(ScriptedQuestChain chain, string name, string description, float target, float reward) : IQuestUIInfo
{
    private readonly ReactiveProperty<float> _value = new();
    private readonly ReactiveProperty<bool> _ready = new();

    public int Claims { get; private set; }

    public string Name { get; } = name;

    public string Description { get; } = description;

    public QuestType Type => QuestType.KillEnemy;

    public CurrencyType RewardType => CurrencyType.Gold;

    public float Reward { get; } = reward;

    public float TargetValue { get; } = target;

    public ReadOnlyReactiveProperty<bool> ReadyToComplete => _ready;

    public ReadOnlyReactiveProperty<float> CurrentValue => _value;

    public void Set(float value)
    {
        _value.Value = Math.Clamp(value, 0f, TargetValue);
        // Set after the value, so a listener to readiness already sees the new progress. Setting a
        // lower value turns it off again.
        _ready.Value = _value.Value >= TargetValue;
    }

    public void GiveReward()
    {
        // A repeated claim must not advance the chain twice. Readiness is not checked here, so
        // holding back early claims is left to the panel's button.
        if (Claims > 0) return;
        Claims++;
        chain.Next();
    }
}
