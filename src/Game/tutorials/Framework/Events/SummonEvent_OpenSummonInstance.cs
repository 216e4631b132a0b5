/*
 * Reports the hero tutorial's selection step as "select_hero" under tutor "heroes".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class SummonEvent_OpenSummonInstance() : SummonTutorialComplete("select_hero");
