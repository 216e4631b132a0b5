namespace Game.Tutorials.Framework.Events;

/// <summary>A step of the first fight, tagged "core".</summary>
public abstract class CoreTutorialComplete : BaseTutorialCompleteEvent
{
    public const string Tutor = "core";

    protected CoreTutorialComplete(string step)
        : base(step)
    {
        Params!.Add(TutorKey, Tutor);
    }
}
