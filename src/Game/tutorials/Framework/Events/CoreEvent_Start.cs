/*
 * Sent before the first fight's overlay loads, as step "start".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class CoreEvent_Start() : CoreTutorialComplete("start");
