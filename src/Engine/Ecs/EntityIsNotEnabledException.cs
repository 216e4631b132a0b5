namespace Engine.Ecs;

/// <summary>A change was asked of an entity that has been destroyed.</summary>
public sealed class EntityIsNotEnabledException(string message) : Exception(message);
