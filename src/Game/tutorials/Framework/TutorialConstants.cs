namespace Game.Tutorials.Framework;

/// <summary>The progress ids of the four tutorials, each its own name; they are what the pass record stores.</summary>
public static class TutorialConstants
{
    public const string FirstInGameTutorial = "FirstInGameTutorial";
    public const string QuestTutorial = "QuestTutorial";
    public const string HeroApplyTutorial = "HeroApplyTutorial";
    public const string AbilityTutorial = "AbilityTutorial";

    /// <summary>All four, in the order a player passes them.</summary>
    public static IReadOnlyList<string> All { get; } = [FirstInGameTutorial, AbilityTutorial, QuestTutorial, HeroApplyTutorial];
}
