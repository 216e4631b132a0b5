/*
 * Holds each owned item in step across four places: the cache by id, the readable and writable
 * collections, and the model that is saved. Own is the one way in, for stored and new items alike,
 * and it ties every item to its record so that later changes save themselves. Put adds nothing
 * itself; it passes the item to the handlers and then looks up the result.
 */
using Engine.Diagnostics;
using Engine.Reactive;
using R3;

namespace MetaPart.Inventory;

/// <summary>
/// The owned items, kept as one record that is written whole after every change. What a put item means is
/// left to the put handlers; they change the inventory through its core face.
/// </summary>
public sealed class Inventory : IInventory, IInventoryCore, IInventoryRootAccess
{
    private readonly Dictionary<string, CacheElement> _cache = new(StringComparer.Ordinal);
    private readonly ReactiveCollection<IInventoryItemObservable> _readable = new();
    private readonly ReactiveCollection<IInventoryItemWritable> _writable = new();
    private readonly InventoryModel _model = new();
    private readonly IInventoryProgressService _progress;
    private readonly IProcessElementContainer _elements;

    public Inventory(IInventoryProgressService progress, IProcessElementContainer elements, IJsonConvertersProvider converters)
    {
        _progress = progress;
        _elements = elements;
        // The converter has to be in place before GetModel below, since payloads are read through
        // these settings.
        converters.PutConverter(new InventoryPayloadSerialization());
        foreach (var stored in progress.GetModel().Items)
        {
            if (stored?.ID is not { } id) continue;
            if (_cache.ContainsKey(id))
            {
                // Ids are unique; a record that repeats one keeps its first item.
                Log.Warning($"The stored inventory holds the item `{id}` twice; the second one is dropped");
                continue;
            }
            // Copies the stored entry into this object's own model. Loading does not save, so a
            // dropped entry stays in the store until a change writes the model.
            Own(new InventoryItemDTO { ID = id, Count = stored.Count, Payload = stored.Payload });
        }
    }

    public IReadOnlyReactiveCollection<IInventoryItemObservable> Items => _readable;

    IReadOnlyReactiveCollection<IInventoryItemWritable> IInventoryCore.Items => _writable;

    public IInventoryItemObservable? Put(IInventoryItem item)
    {
        // A count of 0 passes on to the handlers; only null and negative counts are turned away
        // here.
        if (item is null || item.Count < 0) return null;
        _elements.PutElement(item);
        return GetReadable(item.ID);
    }

    public IInventoryItemObservable? GetReadable(string id) => id is not null && _cache.TryGetValue(id, out var element) ? element.Item : null;

    public IInventoryItemWritable? GetWritable(string id) => id is not null && _cache.TryGetValue(id, out var element) ? element.Item : null;

    public bool Has(string id, int minCount) => GetReadable(id) is { } item && item.Count >= minCount;

    public void CreateNew(IInventoryItem reference)
    {
        // The id must not be owned yet, as adding it to the cache a second time throws.
        if (reference?.ID is null) return;
        Own(new InventoryItemDTO { ID = reference.ID, Count = reference.Count, Payload = reference.Payload });
        Save();
    }

    public void Clear()
    {
        _readable.Clear();
        _writable.Clear();
        // Ends the saving for items that callers may still hold, so a later change to one no
        // longer writes the model.
        foreach (var element in _cache.Values)
            element.Saving.Dispose();
        _cache.Clear();
        _model.Items.Clear();
        Save();
    }

    private void Own(InventoryItemDTO record)
    {
        _model.Items.Add(record);
        var item = new InventoryItem(record.ID!, record.Count, record.Payload);
        // Both properties emit their current value on subscribing, and Skip(1) drops it. Without
        // that, loading 3 items would save 6 times, the first time with a model holding only one
        // item. A real change, say from 5 to 7, updates the record already in the model and then
        // writes the whole model.
        var saving = new CompositeDisposable(
            item.PayloadObservable.Skip(1).Subscribe(payload =>
            {
                record.Payload = payload;
                Save();
            }),
            item.CountObservable.Skip(1).Subscribe(count =>
            {
                record.Count = count;
                Save();
            }));
        _cache.Add(record.ID!, new CacheElement(record, item, saving));
        _readable.Add(item);
        _writable.Add(item);
    }

    private void Save() => _progress.SetModel(_model);

    private sealed record CacheElement(InventoryItemDTO Record, InventoryItem Item, IDisposable Saving);
}
