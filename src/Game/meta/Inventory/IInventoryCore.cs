using Engine.Reactive;

namespace MetaPart.Inventory;

/// <summary>The face the put handlers change the inventory through.</summary>
public interface IInventoryCore
{
    IReadOnlyReactiveCollection<IInventoryItemWritable> Items { get; }

    /// <summary>Owns a new item copied from <paramref name="reference"/>; the caller makes sure its id is new.</summary>
    void CreateNew(IInventoryItem reference);
}
