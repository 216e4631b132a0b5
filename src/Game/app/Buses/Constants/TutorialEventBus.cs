/*
 * Keeps the strings for the tutorial's start and end in one place, because buses match keys by
 * exact text.
 */
namespace EventBus.Constants;

public static class TutorialEventBus
{
    public static class Contexts
    {
        public static readonly string TutorialContext = "TutorialContext";
    }

    public static class Events
    {
        public static readonly string TutorialStarted = "TutorialStarted";
        public static readonly string TutorialEnded = "TutorialEnded";
    }
}
