/*
 * Stands in for a social SDK on top of the analytics log file: initialisation completes after a
 * frame wait and is announced by a callback, while events go to the file whatever the state.
 */
using Engine.Tasks;

namespace Game.App.Analytics;

/// <summary>The local social app-events client: it finishes initialising on the next frame, as the real one does later.</summary>
public sealed class SocialClient
{
    private readonly AnalyticsLogFile _logFile;
    private readonly FrameScheduler _tasks;

    public SocialClient(AnalyticsLogFile logFile, FrameScheduler tasks)
    {
        _logFile = logFile;
        _tasks = tasks;
    }

    public bool IsInitialized { get; private set; }

    public bool IsAppActivated { get; private set; }

    public bool LogsAppEventsAutomatically { get; set; } = true;

    public void Initialize(Action onInitialized) => InitializeAsync(onInitialized).Forget();

    public void ActivateApp() => IsAppActivated = true;

    public void SendAppEvent(string name, Dictionary<string, object?> parameters) =>
        _logFile.WriteEvent(AnalyticsNetwork.SocialNetwork, name, parameters);

    private async Task InitializeAsync(Action onInitialized)
    {
        await _tasks.NextFrame();
        // Set before the callback, because SocialAnalyticsBroadcaster reads this flag there and
        // treats false as a failed start.
        IsInitialized = true;
        onInitialized();
    }
}
