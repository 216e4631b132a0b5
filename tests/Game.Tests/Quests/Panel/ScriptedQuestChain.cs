/*
 * Feeds the quest panel an ordered list of scripted quests through one reactive property. Add
 * appends a quest, and Next, called by a quest on its claim, publishes the following one.
 */
using MetaPart.Quests;
using R3;

namespace Game.Tests.Quests.Panel;

/// <summary>A chain of scripted quests, played in order; claiming the last leaves no quest.</summary>
internal sealed class ScriptedQuestChain : IQuestsService
{
    private readonly ReactiveProperty<IQuestUIInfo?> _quest = new();
    private readonly List<ScriptedQuest> _quests = [];

    public ReadOnlyReactiveProperty<IQuestUIInfo?> Quest => _quest;

    public int questIndex { get; private set; }

    public ScriptedQuest Add(string name, string description, float target, float reward)
    {
        var quest = new ScriptedQuest(this, name, description, target, reward);
        _quests.Add(quest);
        // The first quest added becomes current at once; later ones wait for Next.
        if (_quests.Count == 1) _quest.Value = quest;
        return quest;
    }

    public void Next()
    {
        // The index moves before the quest is published, so listeners read the new place. After
        // the last claim it equals the number of quests.
        questIndex++;
        _quest.Value = questIndex < _quests.Count ? _quests[questIndex] : null;
    }
}
