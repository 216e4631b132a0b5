namespace MetaPart.Inventory;

/// <summary>The stored record of one item.</summary>
public sealed class InventoryItemDTO
{
    public string? ID;
    public int Count = -1;

    public InventroyItemPayload? Payload { get; set; }
}
