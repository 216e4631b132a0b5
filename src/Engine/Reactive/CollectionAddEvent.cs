namespace Engine.Reactive;

/// <summary>An item added to a reactive collection at Index.</summary>
public readonly record struct CollectionAddEvent<T>(int Index, T Value);
