/*
 * Builds a table from marker key to handler on construction and answers lookups from it. The
 * summon handlers share one CharactersActivityMarkersModel and so one stored record, while the
 * quest handler follows the quest service. The table owns its handlers: disposing the controller
 * ends their subscriptions and flags.
 */
using Game.App.Buses;
using Game.App.Data;
using MetaPart.Characters;
using MetaPart.Inventory;
using MetaPart.Quests;
using R3;

namespace MetaPart.Markers;

/// <summary>Keeps one flag per summon hero and one for the quest panel.</summary>
public sealed class ActivityMarkersController : IActivityMarkerService, IDisposable
{
    private readonly Dictionary<string, IActivityMarkerHandler> _activityHandlers = [];

    public ActivityMarkersController(IDataManager dataManager, IInventory inventory, ICharacterCategoriesProvider characterCategoriesProvider,
        IEventBusesProvider eventBusesProvider, IQuestsService questsService)
    {
        var db = new CharactersActivityMarkersModel(dataManager);
        // Keys are fixed here; a summon that the provider lists later gets no flag.
        foreach (var key in characterCategoriesProvider.Summons)
            _activityHandlers[key] = new CharactersActivityMarkerHandler(db, inventory, eventBusesProvider, key);
        _activityHandlers[Markers.QuestReadyToComplete] = new QuestCompleteActivityHandler(questsService);
    }

    public ReadOnlyReactiveProperty<bool>? GetActivity(string marker) =>
        _activityHandlers.TryGetValue(marker, out var handler) ? handler.Activity : null;

    public void Dispose()
    {
        foreach (var handler in _activityHandlers.Values) handler.Dispose();
    }
}
