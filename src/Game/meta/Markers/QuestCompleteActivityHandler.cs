/*
 * Mirrors the current quest's readiness into one flag through nested subscriptions. The outer one
 * follows the quest and replaces the inner one on each change, so a former quest can no longer
 * move the flag.
 */
using MetaPart.Quests;
using R3;

namespace MetaPart.Markers;

/// <summary>On while the current quest is ready to be claimed; off once the chain is over.</summary>
public sealed class QuestCompleteActivityHandler : IActivityMarkerHandler
{
    private readonly ReactiveProperty<bool> _activity = new();
    private readonly IDisposable _questSubsription;
    private IDisposable? _questReadySubsription;

    public QuestCompleteActivityHandler(IQuestsService questsService) =>
        _questSubsription = questsService.Quest.Subscribe(quest =>
        {
            _questReadySubsription?.Dispose();
            _questReadySubsription = null;
            // A new quest emits its present readiness on subscription, so only the null case needs
            // an explicit reset.
            if (quest is null) _activity.Value = false;
            else _questReadySubsription = quest.ReadyToComplete.Subscribe(ready => _activity.Value = ready);
        });

    public ReadOnlyReactiveProperty<bool> Activity => _activity;

    public void Dispose()
    {
        _questSubsription.Dispose();
        _questReadySubsription?.Dispose();
        _activity.Dispose();
    }
}
