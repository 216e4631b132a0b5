using MetaPart.Markers;
using MetaPart.Quests;
using R3;

namespace Game.Tests.Quests.Panel;

/// <summary>The marker service's quest flag alone, for the panel's badge.</summary>
internal sealed class ActivityMarkersOfQuests(IQuestsService quests) : IActivityMarkerService, IDisposable
{
    private readonly QuestCompleteActivityHandler _quest = new(quests);

    public ReadOnlyReactiveProperty<bool>? GetActivity(string marker) => marker == Markers.QuestReadyToComplete ? _quest.Activity : null;

    public void Dispose() => _quest.Dispose();
}
