/*
 * Wraps a dictionary and publishes each kind of change on its own R3 subject. Mutators update the
 * entries first and notify afterwards, so handlers see the new state, and the count stream fires
 * last when the number of entries changes. The indexer's setter either publishes a replace itself
 * or hands a new key to Add. Stream creates a subject the first time its kind of change is
 * watched; until then notifying is a null check.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using R3;

namespace Engine.Reactive;

/// <summary>A dictionary that reports every change. Disposing completes its streams.</summary>
public sealed class ReactiveDictionary<TKey, TValue> : IReadOnlyReactiveDictionary<TKey, TValue>, IDisposable
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _entries;
    private Subject<DictionaryAddEvent<TKey, TValue>>? _add;
    private Subject<DictionaryRemoveEvent<TKey, TValue>>? _remove;
    private Subject<DictionaryReplaceEvent<TKey, TValue>>? _replace;
    private Subject<Unit>? _reset;
    private Subject<int>? _count;
    private bool _disposed;

    public ReactiveDictionary() => _entries = [];

    public ReactiveDictionary(IEqualityComparer<TKey> comparer) => _entries = new Dictionary<TKey, TValue>(comparer);

    public int Count => _entries.Count;

    public IEnumerable<TKey> Keys => _entries.Keys;

    public IEnumerable<TValue> Values => _entries.Values;

    /// <summary>Setting adds the entry, or replaces the value if the key is there.</summary>
    public TValue this[TKey key]
    {
        get => _entries[key];
        set
        {
            // The lookup picks the event and supplies the old value for it. The event carries the
            // key as passed in: with a case-insensitive comparer, setting "A" over "a" reports
            // "A", while the dictionary keeps "a" as its key.
            if (_entries.TryGetValue(key, out var old))
            {
                _entries[key] = value;
                _replace?.OnNext(new DictionaryReplaceEvent<TKey, TValue>(key, old, value));
            }
            else
            {
                // Add publishes both the add event and the new count, so nothing more is sent
                // here.
                Add(key, value);
            }
        }
    }

    public void Add(TKey key, TValue value)
    {
        // Throws on a key already present, before any event goes out; use the indexer to
        // overwrite.
        _entries.Add(key, value);
        _add?.OnNext(new DictionaryAddEvent<TKey, TValue>(key, value));
        _count?.OnNext(_entries.Count);
    }

    public bool Remove(TKey key)
    {
        // Removes and fetches the value in one lookup, as the event needs it. A missing key
        // publishes nothing.
        if (!_entries.Remove(key, out var value)) return false;
        _remove?.OnNext(new DictionaryRemoveEvent<TKey, TValue>(key, value));
        _count?.OnNext(_entries.Count);
        return true;
    }

    public void Clear()
    {
        // Noted before clearing, because the count stream reports only real changes: an empty
        // dictionary fires reset alone.
        var hadEntries = _entries.Count > 0;
        _entries.Clear();
        _reset?.OnNext(Unit.Default);
        if (hadEntries) _count?.OnNext(0);
    }

    public bool ContainsKey(TKey key) => _entries.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => _entries.TryGetValue(key, out value);

    public Observable<DictionaryAddEvent<TKey, TValue>> ObserveAdd() => Stream(ref _add);

    public Observable<DictionaryRemoveEvent<TKey, TValue>> ObserveRemove() => Stream(ref _remove);

    public Observable<DictionaryReplaceEvent<TKey, TValue>> ObserveReplace() => Stream(ref _replace);

    public Observable<Unit> ObserveReset() => Stream(ref _reset);

    public Observable<int> ObserveCountChanged() => Stream(ref _count);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => _entries.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        if (_disposed) return;
        // Set first, so a handler reacting to completion cannot run the disposal a second time.
        _disposed = true;
        _add?.Dispose();
        _remove?.Dispose();
        _replace?.Dispose();
        _reset?.Dispose();
        _count?.Dispose();
    }

    // Subjects are made on first watch; most dictionaries are never watched for most kinds of change.
    private Observable<TEvent> Stream<TEvent>(ref Subject<TEvent>? subject)
    {
        // Watching after disposal throws. Passing the field by reference lets the first call store
        // the subject that later calls return.
        ObjectDisposedException.ThrowIf(_disposed, this);
        return subject ??= new Subject<TEvent>();
    }
}
