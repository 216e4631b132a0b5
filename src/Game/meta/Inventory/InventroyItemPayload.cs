namespace MetaPart.Inventory;

/// <summary>
/// The base of every item payload. The stored record names a payload's class by <see cref="Type"/>, so every
/// concrete payload class needs a simple name no other payload class has.
/// </summary>
public abstract class InventroyItemPayload
{
    public string Type => GetType().Name;
}
