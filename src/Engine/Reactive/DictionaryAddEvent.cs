namespace Engine.Reactive;

/// <summary>An entry added to a reactive dictionary.</summary>
public readonly record struct DictionaryAddEvent<TKey, TValue>(TKey Key, TValue Value);
