/*
 * Reports the ability tutorial's end as step "complete" under tutor "abilities".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class AbilityEvent_Finish() : AbilityTutorialComplete("complete");
