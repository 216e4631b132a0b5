namespace Game.Tutorials.Framework;

/// <summary>The tutorials content file as stored: tutorial key to its templates.</summary>
public sealed class TutorialsProviderData
{
    public const string AssetKey = "TutorialsProvider";

    public Dictionary<string, TutorialEntry>? tutorialHandlers;
}
