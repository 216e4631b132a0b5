namespace Game.Tutorials.Framework.Events;

/// <summary>A step of the ability tutorial, tagged "abilities".</summary>
public abstract class AbilityTutorialComplete : BaseTutorialCompleteEvent
{
    public const string Tutor = "abilities";

    protected AbilityTutorialComplete(string step)
        : base(step)
    {
        Params!.Add(TutorKey, Tutor);
    }
}
