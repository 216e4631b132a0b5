/*
 * Reports the hero tutorial's end as step "complete" under tutor "heroes".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class SummonEvent_Finish() : SummonTutorialComplete("complete");
