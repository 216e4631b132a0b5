/*
 * Reports the ability tutorial's middle step as "ability" under tutor "abilities".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class AbilityEvent_Used() : AbilityTutorialComplete("ability");
