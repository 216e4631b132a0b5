namespace MetaPart.Inventory;

public interface IProcessElementContainer
{
    /// <summary>Registers the handler; disposing the registration ends it and disposes the handler.</summary>
    IDisposable PutHandler(IProcessElementHandler handler);

    void PutElement(IInventoryItem item);
}
