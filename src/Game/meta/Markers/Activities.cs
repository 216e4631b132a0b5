namespace MetaPart.Markers;

/// <summary>What a badge listens to.</summary>
[Flags]
public enum Activities
{
    None = 0,
    AnyCharacterUnlockedButNotViewed = 1,
    QuestReadyToComplete = 2,
}
