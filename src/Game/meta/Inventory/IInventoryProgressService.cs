/*
 * Reads and writes the inventory as one whole model.
 */
namespace MetaPart.Inventory;

public interface IInventoryProgressService
{
    InventoryModel GetModel();

    void SetModel(InventoryModel model);
}
