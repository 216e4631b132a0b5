using MetaPart.Inventory;

namespace Game.App.Inventory;

/// <summary>A throw-away description of an item to put; the inventory copies what it needs.</summary>
public sealed class ProjectInventoryItem<T>(string id, int count, T payload) : IInventoryItem where T : InventroyItemPayload
{
    private readonly T _payload = payload;

    public string ID { get; } = id;

    public int Count { get; } = count;

    public InventroyItemPayload Payload => _payload;

    public T GetCastPayload() => _payload;
}
