namespace Engine.Reactive;

/// <summary>The value under an existing key of a reactive dictionary overwritten.</summary>
public readonly record struct DictionaryReplaceEvent<TKey, TValue>(TKey Key, TValue OldValue, TValue NewValue);
