/*
 * A separate type, so a handler can catch it apart from other errors.
 */
namespace Engine.Ecs;

public sealed class EntityRetainException(string message) : Exception(message);
