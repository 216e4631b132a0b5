/*
 * Sent once attack speed is at level 2, as step "attack_speed".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class CoreEvent_AttackSpeed() : CoreTutorialComplete("attack_speed");
