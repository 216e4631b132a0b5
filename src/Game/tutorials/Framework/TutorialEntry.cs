namespace Game.Tutorials.Framework;

/// <summary>One tutorial of the tutorials content file: its handler template and the overlay that handler loads.</summary>
public sealed class TutorialEntry
{
    public string template = "";

    public string overlay = "";
}
