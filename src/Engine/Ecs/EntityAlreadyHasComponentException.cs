/*
 * An error that carries only its message, with no entity or index to read.
 */
namespace Engine.Ecs;

public sealed class EntityAlreadyHasComponentException(string message) : Exception(message);
