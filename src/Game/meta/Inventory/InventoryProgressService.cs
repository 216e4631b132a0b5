using Newtonsoft.Json;

namespace MetaPart.Inventory;

/// <summary>Reads the inventory's record with the payload converter and writes it with the serialiser's defaults.</summary>
public sealed class InventoryProgressService(IJsonConvertersProvider converters, IInventorySaveHandler saveHandler) : IInventoryProgressService
{
    public InventoryModel GetModel()
    {
        var text = saveHandler.Load();
        if (text.Length == 0) return new InventoryModel();
        try
        {
            return JsonConvert.DeserializeObject<InventoryModel>(text, converters.Settings) ?? new InventoryModel();
        }
        catch (JsonException ex)
        {
            // The inventory starts empty, and its next write would replace the owned heroes for good.
            saveHandler.KeepDamaged(text, ex.Message);
            return new InventoryModel();
        }
    }

    public void SetModel(InventoryModel model) => saveHandler.Save(JsonConvert.SerializeObject(model));
}
