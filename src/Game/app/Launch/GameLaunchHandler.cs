/*
 * The constructor does the whole job, so creating the object is what reports the launch. It reads
 * the stored flag, reports and clears it on a first launch, then sends the two launch events of
 * every run.
 */
using Engine.Storage;
using Game.App.Analytics;

namespace Game.App.Launch;

/// <summary>Reports the launch: the first launch ever once, then every launch to all networks and to attribution.</summary>
public sealed class GameLaunchHandler
{
    /// <summary>
    /// Renaming this key would make existing installs count as first launches again.
    /// </summary>
    public const string IsFirstLaunchKey = "FirstLaunchHandler_IsFirstLaunch";

    private readonly KeyValueStore _store;

    public GameLaunchHandler(IAnalyticsAdapter analyticsAdapter, KeyValueStore store)
    {
        _store = store;
        if (IsFirstLaunch)
        {
            analyticsAdapter.SendEvent(new FirstLaunchEvent("GP"));
            IsFirstLaunch = false;
        }
        analyticsAdapter.SendEvent(new ApplicationLaunchEvent());
        analyticsAdapter.SendEvent(AnalyticsNetwork.Attribution, new ApplicationLaunchAttributionEvent());
    }

    public bool IsFirstLaunch
    {
        // A missing key reads as 1, so a new store counts as a first launch.
        get => _store.GetInt(IsFirstLaunchKey, 1) == 1;
        set
        {
            _store.SetInt(IsFirstLaunchKey, value ? 1 : 0);
            // Saved at once, so the cleared flag does not wait for another save.
            _store.Save();
        }
    }

    public sealed class FirstLaunchEvent : EventBase
    {
        public FirstLaunchEvent(string source) : base("launch_first_time") => Params = new() { ["platform"] = source };
    }

    public sealed class ApplicationLaunchEvent() : EventBase("application_launch");

    public sealed class ApplicationLaunchAttributionEvent() : EventBase("af_app_opened");
}
