namespace MetaPart.Inventory;

/// <summary>The stored record "_inventory_": the items in the order they were first owned.</summary>
public sealed class InventoryModel
{
    public List<InventoryItemDTO?> Items = [];
}
