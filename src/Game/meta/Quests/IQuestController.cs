using R3;

namespace MetaPart.Quests;

/// <summary>Counts one quest's progress; made by its factory, then Init, then BeginObserve.</summary>
public interface IQuestController : IQuestUIInfo
{
    ReadOnlyReactiveProperty<bool> Complete { get; }

    void Init(float progress);

    void BeginObserve(QuestModel model);

    void Clear();
}
