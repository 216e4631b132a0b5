namespace MetaPart.Inventory;

/// <summary>An owned item's write face: a changed count or payload is stored at once.</summary>
public interface IInventoryItemWritable : IInventoryItem
{
    new int Count { get; set; }

    new InventroyItemPayload? Payload { get; set; }
}
