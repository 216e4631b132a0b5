namespace Engine.Reactive;

/// <summary>An item of a reactive collection moved from OldIndex to NewIndex.</summary>
public readonly record struct CollectionMoveEvent<T>(int OldIndex, int NewIndex, T Value);
