namespace MetaPart.Inventory;

/// <summary>An item by id, with a count and an optional payload.</summary>
public interface IInventoryItem
{
    string ID { get; }

    int Count { get; }

    InventroyItemPayload? Payload { get; }

    bool TryGetPayload<T>(out T? payload) where T : InventroyItemPayload
    {
        payload = Payload as T;
        return payload is not null;
    }

    T? GetPayload<T>() where T : InventroyItemPayload => Payload as T;
}
