namespace MetaPart.Markers;

/// <summary>Marker keys; besides the summons' character keys only the quest key has a flag.</summary>
public static class Markers
{
    public const string None = "None";
    public const string CharacterUnlockedButNotViewed = "CharacterUnlockedButNotViewed";
    public const string QuestReadyToComplete = "QuestReadyToComplete";
}
