/*
 * Checks what GameLaunchHandler reports on a first and on a later launch, and to which networks.
 * The constructor does all the work, so creating a second handler over the same store stands for
 * the next launch.
 */
using Game.App.Analytics;
using Game.App.Launch;
using Game.Tests.Data;

namespace Game.Tests.Launch;

public sealed class GameLaunchHandlerTests : IDisposable
{
    private readonly TempStore _temp = new();
    private readonly RecordingAnalyticsService _analytics = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_first_launch_is_reported_once_and_every_launch_goes_to_all_networks_and_to_attribution()
    {
        var adapter = new AnalyticsAdapter(_analytics);

        var first = new GameLaunchHandler(adapter, _temp.Store);

        Assert.Equal(["event launch_first_time", "event application_launch", "event af_app_opened"], _analytics.Names);
        Assert.Equal([AnalyticsConstants.ActualNetworks, AnalyticsConstants.ActualNetworks, AnalyticsNetwork.Attribution],
            _analytics.Reports.Select(r => r.Networks));
        Assert.Equal("GP", ((Dictionary<string, object?>)_analytics.Reports[0].Payload!)["platform"]);
        // The flag is cleared and flushed within the constructor, so it is already false here. The
        // default of -1 tells a stored 0 from a missing key.
        Assert.False(first.IsFirstLaunch);
        Assert.Equal(0, _temp.Reopen().GetInt(GameLaunchHandler.IsFirstLaunchKey, -1));

        _analytics.Reports.Clear();
        _ = new GameLaunchHandler(adapter, _temp.Store);

        Assert.Equal(["event application_launch", "event af_app_opened"], _analytics.Names);
    }
}
