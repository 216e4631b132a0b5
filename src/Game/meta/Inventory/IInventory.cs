using Engine.Reactive;

namespace MetaPart.Inventory;

/// <summary>The items the player owns, each by a unique id.</summary>
public interface IInventory
{
    IReadOnlyReactiveCollection<IInventoryItemObservable> Items { get; }

    /// <summary>Hands the item to the put handlers; the owned item of that id afterwards, or null.</summary>
    IInventoryItemObservable? Put(IInventoryItem item);

    IInventoryItemObservable? GetReadable(string id);

    IInventoryItemWritable? GetWritable(string id);

    bool Has(string id, int minCount);
}
