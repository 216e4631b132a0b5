using MetaPart.Inventory;

namespace Game.App.Inventory;

/// <summary>
/// Owns a hero put into the inventory: a new hero becomes an item, a hero owned already only takes the new
/// payload and keeps its count.
/// </summary>
public sealed partial class CharactersPutHandler(IInventoryCore inventoryCore) : IProcessElementHandler
{
    public const string Prefix = "character_";

    private readonly IInventoryCore _inventoryCore = inventoryCore;

    public bool ShouldHandle(IInventoryItem element) => element.ID?.StartsWith(Prefix, StringComparison.Ordinal) == true;

    public bool ShouldAdd(IInventoryItem element) =>
        ShouldHandle(element)
        && element.TryGetPayload<CharacterInventoryPayload>(out var payload)
        && !string.IsNullOrWhiteSpace(payload!.CharacterID);

    public void ProcessAdd(IInventoryItem element)
    {
        var payload = element.GetPayload<CharacterInventoryPayload>()!;
        foreach (var owned in _inventoryCore.Items)
        {
            if (!string.Equals(owned.ID, element.ID, StringComparison.Ordinal)) continue;
            owned.Payload = new CharacterInventoryPayload(payload.CharacterID, payload.Level);
            return;
        }
        _inventoryCore.CreateNew(element);
    }

    public void Dispose()
    {
    }
}
