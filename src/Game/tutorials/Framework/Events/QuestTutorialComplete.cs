namespace Game.Tutorials.Framework.Events;

/// <summary>A step of the quest tutorial, tagged "quest".</summary>
public abstract class QuestTutorialComplete : BaseTutorialCompleteEvent
{
    public const string Tutor = "quest";

    protected QuestTutorialComplete(string step)
        : base(step)
    {
        Params!.Add(TutorKey, Tutor);
    }
}
