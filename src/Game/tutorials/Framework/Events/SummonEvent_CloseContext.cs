/*
 * Reports the hero tutorial's popup closing as "close_the_popup" under tutor "heroes".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class SummonEvent_CloseContext() : SummonTutorialComplete("close_the_popup");
