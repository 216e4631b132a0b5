/*
 * Sent at health level 2, or when both attack upgrades were already bought.
 */
namespace Game.Tutorials.Framework.Events;

public sealed class CoreEvent_Health() : CoreTutorialComplete("health");
