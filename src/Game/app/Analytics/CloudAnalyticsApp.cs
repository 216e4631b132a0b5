using Engine.Diagnostics;
using Engine.Tasks;
using R3;

namespace Game.App.Analytics;

/// <summary>Starts the cloud-analytics client; ready once its dependency check is over, whatever the outcome.</summary>
public sealed class CloudAnalyticsApp
{
    private readonly ReactiveProperty<bool> _isInitialized = new(false);

    public CloudAnalyticsApp(CloudAnalyticsClient client) => Client = client;

    public ReadOnlyReactiveProperty<bool> IsInitialized => _isInitialized;

    public CloudAnalyticsClient Client { get; }

    /// <summary>The client kept after a good dependency check; null until then and after a failed one.</summary>
    public CloudAnalyticsClient? App { get; private set; }

    public void Initialize(ICloudAnalyticsListener? listener) => InitializeAsync(listener).Forget();

    private async Task InitializeAsync(ICloudAnalyticsListener? listener)
    {
        var status = await Client.CheckDependenciesAsync();
        listener?.OnSynced(status);
        if (status != CloudDependencyStatus.Available)
        {
            Log.Error($"Could not resolve all CloudAnalytics dependencies: {status}");
        }
        else
        {
            App = Client;
            Client.VerboseLogging = true;
        }
        _isInitialized.Value = true;
        listener?.OnInitialized(App);
    }
}
