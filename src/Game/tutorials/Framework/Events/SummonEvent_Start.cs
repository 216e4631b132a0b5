/*
 * Reports the hero tutorial's beginning as step "start" under tutor "heroes".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class SummonEvent_Start() : SummonTutorialComplete("start");
