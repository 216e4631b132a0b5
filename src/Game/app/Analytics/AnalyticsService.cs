using Engine.Hosting;
using Game.App.Launch;

namespace Game.App.Analytics;

/// <summary>
/// Routes reports to the networks of their mask. Reports made before <see cref="Start"/> are cached and
/// replayed by it. The networks and caches are process-wide, shared by every instance.
/// </summary>
public sealed class AnalyticsService : IAnalyticsService
{
    // Events raised before the networks start are cached for the whole run, whichever service instance saw them.
    private static readonly OrderedDictionary<AnalyticsNetwork, IAnalyticsBroadcaster> _broadcasters = [];
    private static readonly List<CachedEvent> _cachedEvents = [];
    private static readonly List<CachedProperty> _cachedProperties = [];

    private readonly GameHost _host;
    private readonly IApplicationPauseSource _pauseSource;

    public AnalyticsService(GameHost host, IApplicationPauseSource pauseSource)
    {
        _host = host;
        _pauseSource = pauseSource;
    }

    public static bool IsInitialized { get; private set; }

    /// <summary>Called once per process; a second call is not supported.</summary>
    public void Start()
    {
        var logFile = new AnalyticsLogFile(_host.Options.DataDirectory);
        _broadcasters.Add(AnalyticsNetwork.ProductAnalytics, new ProductAnalyticsBroadcaster(
            AnalyticsConstants.GetProductAnalyticsConfig(), new ProductAnalyticsClient(logFile), _pauseSource.OnApplicationPause));
        _broadcasters.Add(AnalyticsNetwork.SecondaryNetwork, new SecondaryAnalyticsBroadcaster());
        _broadcasters.Add(AnalyticsNetwork.SocialNetwork, new SocialAnalyticsBroadcaster(new SocialClient(logFile, _host.Tasks)));
        var attributionHandler = AttributionConfigureHandler.Instance(AnalyticsConstants.GetAttributionConfig(), new AttributionClient(logFile));
        _broadcasters.Add(AnalyticsNetwork.Attribution, new AttributionAnalyticsBroadcaster(attributionHandler));
        var cloudApp = new CloudAnalyticsApp(new CloudAnalyticsClient(logFile, _host.Tasks));
        cloudApp.Initialize(AnalyticsConstants.GetCloudAnalyticsListener());
        _broadcasters.Add(AnalyticsNetwork.CloudAnalytics, new CloudAnalyticsBroadcaster(cloudApp));
        _broadcasters.Add(AnalyticsNetwork.Editor, new EditorAnalyticsBroadcaster());
        IsInitialized = true;

        var events = _cachedEvents.ToArray();
        var properties = _cachedProperties.ToArray();
        _cachedEvents.Clear();
        _cachedProperties.Clear();
        foreach (var e in events)
            SendEvent(e.Network, e.Key, e.Properties);
        foreach (var p in properties)
            SetProperty(p.Network, p.Key, p.Value);
    }

    public void SetProperty(AnalyticsNetwork networks, string key, object? value)
    {
        if (!IsInitialized)
        {
            _cachedProperties.Add(new CachedProperty(networks, key, value));
            return;
        }
        foreach (var (network, broadcaster) in _broadcasters)
        {
            if ((networks & network) != 0) broadcaster.SetProperty(key, value);
        }
    }

    public void SendEvent(AnalyticsNetwork networks, string key, Dictionary<string, object?>? properties)
    {
        if (!IsInitialized)
        {
            _cachedEvents.Add(new CachedEvent(networks, key, properties));
            return;
        }
        properties ??= [];
        foreach (var (network, broadcaster) in _broadcasters)
        {
            if ((networks & network) != 0) broadcaster.SendEvent(key, properties);
        }
    }

    /// <summary>Forgets the networks and caches so that a test starts from a fresh process's state.</summary>
    internal static void ResetForTests()
    {
        IsInitialized = false;
        _broadcasters.Clear();
        _cachedEvents.Clear();
        _cachedProperties.Clear();
    }

    private readonly record struct CachedEvent(AnalyticsNetwork Network, string Key, Dictionary<string, object?>? Properties);

    private readonly record struct CachedProperty(AnalyticsNetwork Network, string Key, object? Value);
}
