/*
 * Adds emptying the whole inventory to what ordinary users see.
 */
namespace MetaPart.Inventory;

public interface IInventoryRootAccess : IInventory
{
    void Clear();
}
