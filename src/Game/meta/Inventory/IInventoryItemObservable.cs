/*
 * Lets readers follow an item's count and payload as they change.
 */
using R3;

namespace MetaPart.Inventory;

public interface IInventoryItemObservable : IInventoryItem
{
    ReadOnlyReactiveProperty<int> CountObservable { get; }

    ReadOnlyReactiveProperty<InventroyItemPayload?> PayloadObservable { get; }
}
