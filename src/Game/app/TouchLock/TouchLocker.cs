using Engine.Scenes;
using R3;

namespace Game.App.TouchLock;

/// <summary>
/// The process-wide register of touch locks. Whoever holds a handle keeps the interface's input off;
/// the input event-system locker turns the count into the event system's state.
/// </summary>
public static partial class TouchLocker
{
    // One finger, one screen: any screen, popup or tutorial locks touch for the whole game without a container.
    private static readonly ReactiveProperty<bool> _isLocked = new(false);
    private static readonly ReactiveProperty<int> _lockersCount = new(0);
    private static readonly HashSet<DisposeHandler<object>> _disposables = [];
    private static readonly HashSet<DisposeHandler<EngineObject>> _disposablesEngine = [];

    public static ReadOnlyReactiveProperty<bool> IsLocked => _isLocked;

    /// <summary>Live handles over both kinds of owner.</summary>
    public static ReadOnlyReactiveProperty<int> LockersCount => _lockersCount;

    /// <summary>Takes a lock for a plain-object owner; the owner is only a tag.</summary>
    public static IDisposable Lock(object owner) => Lock(owner, _disposables);

    /// <summary>Takes a lock for a component or scene object.</summary>
    public static IDisposable Lock(EngineObject owner) => Lock(owner, _disposablesEngine);

    public static void UnlockAll(object owner) => DisposeAll(_disposables, h => ReferenceEquals(h.Handler, owner));

    public static void UnlockAll(EngineObject owner) => DisposeAll(_disposablesEngine, h => ReferenceEquals(h.Handler, owner));

    public static void UnlockAll()
    {
        DisposeAll(_disposables, _ => true);
        DisposeAll(_disposablesEngine, _ => true);
    }

    /// <summary>Written only by the input event-system locker.</summary>
    internal static void SetLocked(bool value) => _isLocked.Value = value;

    private static IDisposable Lock<T>(T owner, HashSet<DisposeHandler<T>> set)
    {
        var handle = new DisposeHandler<T>(owner);
        set.Add(handle);
        UpdateCount();
        handle.AddCallback(() =>
        {
            set.Remove(handle);
            UpdateCount();
        });
        return handle;
    }

    private static void DisposeAll<T>(HashSet<DisposeHandler<T>> set, Func<DisposeHandler<T>, bool> matches)
    {
        // Disposing takes the handle out of the set, so the matches are copied first.
        var matching = set.Where(matches).ToList();
        foreach (var handle in matching)
            handle.Dispose();
    }

    private static void UpdateCount() => _lockersCount.Value = _disposables.Count + _disposablesEngine.Count;
}
