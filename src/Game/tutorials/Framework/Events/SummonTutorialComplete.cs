namespace Game.Tutorials.Framework.Events;

/// <summary>A step of the hero tutorial, tagged "heroes".</summary>
public abstract class SummonTutorialComplete : BaseTutorialCompleteEvent
{
    public const string Tutor = "heroes";

    protected SummonTutorialComplete(string step)
        : base(step)
    {
        Params!.Add(TutorKey, Tutor);
    }
}
