/*
 * Carries only text, so handlers cannot read the index from it.
 */
namespace Engine.Ecs;

public sealed class EntityDoesNotHaveComponentException(string message) : Exception(message);
