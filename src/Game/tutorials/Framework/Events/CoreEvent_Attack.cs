/*
 * Sent once attack damage is at level 2, as step "attack_damage".
 */
namespace Game.Tutorials.Framework.Events;

public sealed class CoreEvent_Attack() : CoreTutorialComplete("attack_damage");
