using Game.App.Analytics;

namespace Game.Tutorials.Framework.Events;

/// <summary>One step of a tutorial as analytics sees it: "tutorial_step_complete" with "step", then "tutor".</summary>
public abstract class BaseTutorialCompleteEvent : EventBase
{
    public const string EventName = "tutorial_step_complete";
    public const string StepKey = "step";
    public const string TutorKey = "tutor";

    protected BaseTutorialCompleteEvent(string step)
        : base(EventName)
    {
        // Each event gets its own dictionary: the analytics queue may hold it after the sender moved on.
        Params = new Dictionary<string, object?> { [StepKey] = step };
    }
}
