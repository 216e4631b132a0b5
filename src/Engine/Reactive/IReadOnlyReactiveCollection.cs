using R3;

namespace Engine.Reactive;

/// <summary>A list others may watch but not change. Streams carry changes made after subscribing.</summary>
public interface IReadOnlyReactiveCollection<T> : IReadOnlyList<T>
{
    Observable<CollectionAddEvent<T>> ObserveAdd();

    Observable<CollectionRemoveEvent<T>> ObserveRemove();

    Observable<CollectionReplaceEvent<T>> ObserveReplace();

    Observable<CollectionMoveEvent<T>> ObserveMove();

    /// <summary>Fires when the collection is cleared.</summary>
    Observable<Unit> ObserveReset();

    /// <summary>The new count, whenever a change alters it.</summary>
    Observable<int> ObserveCountChanged();
}
