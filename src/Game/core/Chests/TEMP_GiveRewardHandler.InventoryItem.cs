/*
 * The item record that GiveCharacter fills to put a hero into the inventory.
 */
using MetaPart.Inventory;

namespace Korvane.Chests.ChestOpenLogic;

public sealed partial class TEMP_GiveRewardHandler
{
    public sealed record InventoryItem(string ID, int Count, InventroyItemPayload? Payload) : IInventoryItem;
}
