/*
 * Sent right after the first fight's pass is marked, as "complete".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class CoreEvent_Finish() : CoreTutorialComplete("complete");
