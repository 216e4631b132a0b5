using R3;

namespace MetaPart.Inventory;

/// <summary>A live owned item; its count and payload notify only when they actually change.</summary>
public sealed class InventoryItem : IInventoryItemObservable, IInventoryItemWritable, IDisposable
{
    private readonly ReactiveProperty<int> _count;
    private readonly ReactiveProperty<InventroyItemPayload?> _payload;

    public InventoryItem(string id, int count, InventroyItemPayload? payload)
    {
        ID = id;
        _count = new ReactiveProperty<int>(count);
        // A payload counts as changed only when it is another object.
        _payload = new ReactiveProperty<InventroyItemPayload?>(payload, ReferenceEqualityComparer.Instance);
    }

    public string ID { get; }

    public int Count
    {
        get => _count.Value;
        set => _count.Value = value;
    }

    public InventroyItemPayload? Payload
    {
        get => _payload.Value;
        set => _payload.Value = value;
    }

    public ReadOnlyReactiveProperty<int> CountObservable => _count;

    public ReadOnlyReactiveProperty<InventroyItemPayload?> PayloadObservable => _payload;

    public void Dispose()
    {
        _count.Dispose();
        _payload.Dispose();
    }
}
