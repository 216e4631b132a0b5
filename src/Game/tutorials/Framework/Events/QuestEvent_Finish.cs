/*
 * Reports the quest tutorial's end as step "complete" under tutor "quest".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class QuestEvent_Finish() : QuestTutorialComplete("complete");
