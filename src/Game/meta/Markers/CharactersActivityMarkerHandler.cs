/*
 * Derives one hero's flag from its stored entity: on exactly when the entity exists and is not
 * viewed. An added inventory item whose payload names the hero creates the entity, and the hero's
 * key on the view bus marks it viewed. Both paths write the store first and then recompute the
 * flag from it.
 */
using Game.App.Buses;
using MetaPart.Inventory;
using R3;
using static Game.App.Inventory.CharactersPutHandler;

namespace MetaPart.Markers;

/// <summary>One hero's flag: on from its first arrival in the inventory until the summon popup shows it.</summary>
public sealed class CharactersActivityMarkerHandler : IActivityMarkerHandler
{
    public const string ViewedContext = "UIContext";
    public const string ViewedKey = "CharactersPopupViewed";

    private readonly ICharacterActivityMarkersModel _db;
    private readonly IInventory _inventory;
    private readonly IEventBusesProvider _eventBusesProvider;
    private readonly string _characterKey;
    private readonly ReactiveProperty<bool> _activity = new();
    private readonly CompositeDisposable _disposables = new();

    public CharactersActivityMarkerHandler(ICharacterActivityMarkersModel db, IInventory inventory, IEventBusesProvider eventBusesProvider, string characterKey)
    {
        _db = db;
        _inventory = inventory;
        _eventBusesProvider = eventBusesProvider;
        _characterKey = characterKey;
        // Restores the flag from the store, as the subscription below reports only later
        // additions.
        Compute();
        _inventory.Items.ObserveAdd().Subscribe(e => OnAdded(e.Value)).AddTo(_disposables);
        _eventBusesProvider.Get(ViewedContext).OnTriggeredKeyString(ViewedKey)
            .Where(key => key == _characterKey)
            .Subscribe(_ => OnViewed())
            .AddTo(_disposables);
    }

    public ReadOnlyReactiveProperty<bool> Activity => _activity;

    public void Dispose()
    {
        // Subscriptions end first, so no event can write to a disposed flag.
        _disposables.Dispose();
        _activity.Dispose();
    }

    private void Compute() => _activity.Value = _db.Find(_characterKey) is { Viewed: false };

    private void OnAdded(IInventoryItemObservable item)
    {
        if (!item.TryGetPayload<CharacterInventoryPayload>(out var payload) || payload?.CharacterID != _characterKey) return;
        // Create does nothing when the hero already has an entity, so a viewed hero that arrives
        // again stays off.
        _db.Create(new CharactersActivityEntity { CharacterKey = _characterKey, Viewed = false });
        Compute();
    }

    private void OnViewed()
    {
        // A view before the first arrival leaves no trace, so that arrival still turns the flag
        // on.
        if (_db.Find(_characterKey) is not { } entity) return;
        entity.Viewed = true;
        _db.Update(entity);
        Compute();
    }
}
