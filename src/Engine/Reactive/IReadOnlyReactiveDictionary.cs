using R3;

namespace Engine.Reactive;

/// <summary>A dictionary others may watch but not change. Streams carry changes made after subscribing.</summary>
public interface IReadOnlyReactiveDictionary<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
{
    Observable<DictionaryAddEvent<TKey, TValue>> ObserveAdd();

    Observable<DictionaryRemoveEvent<TKey, TValue>> ObserveRemove();

    Observable<DictionaryReplaceEvent<TKey, TValue>> ObserveReplace();

    /// <summary>Fires when the dictionary is cleared.</summary>
    Observable<Unit> ObserveReset();

    /// <summary>The new count, whenever a change alters it.</summary>
    Observable<int> ObserveCountChanged();
}
