/*
 * Reports the quest tutorial's reward step as "get_reward" under tutor "quest".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class QuestEvent_GetReward() : QuestTutorialComplete("get_reward");
