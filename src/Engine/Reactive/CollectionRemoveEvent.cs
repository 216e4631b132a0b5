namespace Engine.Reactive;

/// <summary>An item removed from a reactive collection; Index is where it was.</summary>
public readonly record struct CollectionRemoveEvent<T>(int Index, T Value);
