/*
 * Reports the hero tutorial's popup step as "summon_popup" under tutor "heroes".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class SummonEvent_OpenSummonContext() : SummonTutorialComplete("summon_popup");
