namespace Engine.Reactive;

/// <summary>An item of a reactive collection overwritten in place.</summary>
public readonly record struct CollectionReplaceEvent<T>(int Index, T OldValue, T NewValue);
