/*
 * Forwards panel commands to the injected inventory: lookups and listings read its observable
 * items, while changes go through Put, GetWritable and Clear. Nothing is cached here, so an answer
 * reflects the inventory at the moment of the call. Construct has to run first, because the field
 * is null until then.
 */
using Engine.Di;
using Engine.Scenes;

namespace MetaPart.Inventory;

/// <summary>The operations of a debug panel over the inventory.</summary>
public sealed class InventoryDebugger : Component
{
    private IInventoryRootAccess _inventory = null!;

    [Inject]
    public void Construct(IInventoryRootAccess inventory) => _inventory = inventory;

    public IInventoryItemObservable? Add(string key, int count, InventroyItemPayload? payload)
    {
        // DebugItem only carries the request; the item returned is looked up again by key and can
        // be null.
        _inventory.Put(new DebugItem(key, count, payload));
        return GetReadable(key);
    }

    public IInventoryItemObservable? GetReadable(string key) => _inventory.GetReadable(key);

    public IInventoryItemObservable? FindByKey(string key) => _inventory.GetReadable(key);

    public IReadOnlyList<IInventoryItemObservable> GetAll() => _inventory.Items;

    public IReadOnlyList<IInventoryItemObservable> FindByContains(string part) =>
        _inventory.Items.Where(i => i.ID.Contains(part, StringComparison.Ordinal)).ToList();

    public IReadOnlyList<IInventoryItemObservable> FindByPrefix(string prefix) =>
        _inventory.Items.Where(i => i.ID.StartsWith(prefix, StringComparison.Ordinal)).ToList();

    /// <summary>Lowers the count only when the item holds at least <paramref name="count"/>; it stays owned at 0.</summary>
    public void Take(string key, int count)
    {
        // With 5 held, taking 3 leaves 2, while taking 6 or naming an unknown key changes nothing.
        if (_inventory.GetWritable(key) is { } item && item.Count >= count) item.Count -= count;
    }

    public void ClearInventory() => _inventory.Clear();

    private sealed record DebugItem(string ID, int Count, InventroyItemPayload? Payload) : IInventoryItem;
}
