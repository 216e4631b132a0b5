/*
 * Wraps a list and publishes each kind of change on its own R3 subject. A mutator edits the list
 * first and then notifies, so a handler reading the collection finds the change already made.
 * Where the count changes, the count stream fires after the stream for the change itself. The
 * subjects start out null and are created by the Observe methods through Stream, so an unwatched
 * kind of change costs only a null check.
 */
using System.Collections;
using R3;

namespace Engine.Reactive;

/// <summary>A list that reports every change. Disposing completes its streams.</summary>
public sealed class ReactiveCollection<T> : IReadOnlyReactiveCollection<T>, IDisposable
{
    private readonly List<T> _items;
    private Subject<CollectionAddEvent<T>>? _add;
    private Subject<CollectionRemoveEvent<T>>? _remove;
    private Subject<CollectionReplaceEvent<T>>? _replace;
    private Subject<CollectionMoveEvent<T>>? _move;
    private Subject<Unit>? _reset;
    private Subject<int>? _count;
    private bool _disposed;

    public ReactiveCollection() => _items = [];

    public ReactiveCollection(IEnumerable<T> items) => _items = [.. items];

    public int Count => _items.Count;

    /// <summary>Setting an index replaces the item there.</summary>
    public T this[int index]
    {
        get => _items[index];
        set
        {
            // Reading the old value first serves the event, and also makes a bad index throw
            // before anything changes. Values are not compared, so setting an equal item still
            // publishes a replace.
            var old = _items[index];
            _items[index] = value;
            _replace?.OnNext(new CollectionReplaceEvent<T>(index, old, value));
        }
    }

    /// <summary>
    /// The count is read before the insert, so the add event carries the index where the item
    /// lands.
    /// </summary>
    public void Add(T item) => Insert(_items.Count, item);

    public void Insert(int index, T item)
    {
        _items.Insert(index, item);
        _add?.OnNext(new CollectionAddEvent<T>(index, item));
        _count?.OnNext(_items.Count);
    }

    public bool Remove(T item)
    {
        // Finds the first equal item; when there is none, nothing is published.
        var index = _items.IndexOf(item);
        if (index < 0) return false;
        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        // Taken before the removal because the event must still carry the item.
        var item = _items[index];
        _items.RemoveAt(index);
        _remove?.OnNext(new CollectionRemoveEvent<T>(index, item));
        _count?.OnNext(_items.Count);
    }

    /// <summary>Moves the item at <paramref name="oldIndex"/> so that it ends up at <paramref name="newIndex"/>.</summary>
    public void Move(int oldIndex, int newIndex)
    {
        // The cast turns a negative index into a huge one, so one comparison rejects both ends. It
        // runs before the removal, so a rejected move loses no item. Moving 0 to 2 in [a, b, c, d]
        // leaves [b, c, d], then [b, c, a, d].
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)newIndex, (uint)_items.Count, nameof(newIndex));
        var item = _items[oldIndex];
        _items.RemoveAt(oldIndex);
        _items.Insert(newIndex, item);
        _move?.OnNext(new CollectionMoveEvent<T>(oldIndex, newIndex, item));
    }

    public void Clear()
    {
        // Noted before clearing, since afterwards the count is 0 either way. Clearing an empty
        // list still fires reset, but not the count stream.
        var hadItems = _items.Count > 0;
        _items.Clear();
        _reset?.OnNext(Unit.Default);
        if (hadItems) _count?.OnNext(0);
    }

    public int IndexOf(T item) => _items.IndexOf(item);

    public bool Contains(T item) => _items.Contains(item);

    public Observable<CollectionAddEvent<T>> ObserveAdd() => Stream(ref _add);

    public Observable<CollectionRemoveEvent<T>> ObserveRemove() => Stream(ref _remove);

    public Observable<CollectionReplaceEvent<T>> ObserveReplace() => Stream(ref _replace);

    public Observable<CollectionMoveEvent<T>> ObserveMove() => Stream(ref _move);

    public Observable<Unit> ObserveReset() => Stream(ref _reset);

    public Observable<int> ObserveCountChanged() => Stream(ref _count);

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Dispose()
    {
        if (_disposed) return;
        // Set before the subjects complete, so a completion handler that calls back into Dispose
        // returns at once.
        _disposed = true;
        _add?.Dispose();
        _remove?.Dispose();
        _replace?.Dispose();
        _move?.Dispose();
        _reset?.Dispose();
        _count?.Dispose();
    }

    // Subjects are made on first watch; most collections are never watched for most kinds of change.
    private Observable<TEvent> Stream<TEvent>(ref Subject<TEvent>? subject)
    {
        // Watching after disposal throws. The field comes in by reference so that the new subject
        // is stored in it and later watchers share it.
        ObjectDisposedException.ThrowIf(_disposed, this);
        return subject ??= new Subject<TEvent>();
    }
}
