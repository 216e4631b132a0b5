namespace Engine.Ecs;

/// <summary>A unique key taken twice, or an index asked for by a name its context does not have.</summary>
public sealed class EntityIndexException(string message) : Exception(message);
