using Engine.Diagnostics;
using Engine.Storage;
using Game.App.Analytics;
using Game.App.Data;
using Newtonsoft.Json;
using R3;

namespace Game.App.Launch;

/// <summary>Total play over all runs: the "playtime_game" minutes and a "playtime" event at each threshold, once ever.</summary>
public sealed class IngameTimePassedHandler
{
    public const string TotalSecondsPassedKey = "IngameTimePassedHandler_TotalSecondsPassed";
    public const string HandledTimersKey = "IngameTimePassedHandler_HandledTimers";

    // Just under 50 days; past it a run no longer counts.
    private const int MaxCountedTotal = 4_319_999;

    private readonly KeyValueStore _store;
    private readonly IAnalyticsService _analyticsService;
    private readonly IApplicationSessionHandler _applicationSessionHandler;
    private readonly Dictionary<int, string> _handlers = PlayTimeThresholds.ForTotalPlay();

    public IngameTimePassedHandler(
        IApplicationTimeSentable timeSentable,
        IAnalyticsService analyticsService,
        IApplicationSessionHandler applicationSessionHandler,
        KeyValueStore store)
    {
        _store = store;
        _analyticsService = analyticsService;
        _applicationSessionHandler = applicationSessionHandler;
        if (TotalSecondsPassed <= MaxCountedTotal) timeSentable.OnSecondPassed.Subscribe(_ => OnSecondPassed());
    }

    public int TotalSecondsPassed
    {
        get => _store.GetInt(TotalSecondsPassedKey, 0);
        private set => _store.SetInt(TotalSecondsPassedKey, value);
    }

    public HashSet<int> HandledTimers
    {
        get
        {
            var text = _store.GetString(HandledTimersKey, "");
            if (text.Length == 0) return [];
            try
            {
                return JsonConvert.DeserializeObject<HashSet<int>>(text, DataManager.SerializeSettings) ?? [];
            }
            catch (JsonException e)
            {
                // A damaged list must not stop the boot; at worst a threshold is reported again.
                Log.Warning($"Stored record under `{HandledTimersKey}` could not be read ({e.Message}); starting with no thresholds handled");
                return [];
            }
        }
        private set => _store.SetString(HandledTimersKey, JsonConvert.SerializeObject(value, DataManager.SerializeSettings));
    }

    // Every second is written without a flush: the store reaches the disk on others' saves and on pause.
    private void OnSecondPassed()
    {
        var total = TotalSecondsPassed + 1;
        TotalSecondsPassed = total;
        if (total % 60 == 0) _analyticsService.SetProperty(AnalyticsConstants.ActualNetworks, "playtime_game", total / 60);
        if (!_handlers.TryGetValue(total, out var label)) return;
        var handled = HandledTimers;
        if (!handled.Add(total)) return;
        HandledTimers = handled;
        _analyticsService.SendEvent(AnalyticsConstants.ActualNetworks, "playtime", new()
        {
            ["session"] = _applicationSessionHandler.SessionNumber.Value,
            ["time"] = label,
        });
    }
}
