/*
 * Reports the quest tutorial's beginning as step "start" under tutor "quest".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class QuestEvent_Start() : QuestTutorialComplete("start");
