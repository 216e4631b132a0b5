using R3;

namespace MetaPart.Quests;

/// <summary>The quest chain as the interface and the tutorials see it.</summary>
public interface IQuestsService
{
    /// <summary>The current quest; null once the chain is over.</summary>
    ReadOnlyReactiveProperty<IQuestUIInfo?> Quest { get; }

    /// <summary>The chain index of the last quest started.</summary>
    int questIndex { get; }
}
