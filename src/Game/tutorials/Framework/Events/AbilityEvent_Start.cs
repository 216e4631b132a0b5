/*
 * Reports the ability tutorial's beginning as step "start" under tutor "abilities".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class AbilityEvent_Start() : AbilityTutorialComplete("start");
