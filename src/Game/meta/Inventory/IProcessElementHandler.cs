namespace MetaPart.Inventory;

/// <summary>Decides what a put item means; the first handler that accepts it adds it.</summary>
public interface IProcessElementHandler : IDisposable
{
    bool ShouldHandle(IInventoryItem item);

    bool ShouldAdd(IInventoryItem item);

    void ProcessAdd(IInventoryItem item);
}
