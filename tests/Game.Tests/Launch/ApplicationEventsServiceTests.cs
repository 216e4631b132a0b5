/*
 * Installs analytics, session, play time and launch handling in one container on a headless host,
 * then reads the analytics lines after a minute of play. Unlike the tests of the single handlers,
 * it covers the bindings and the order in which reports come out when the real parts run together.
 * Start is called only when all the bindings are in place.
 */
using Engine.Di;
using Engine.Hosting;
using Game.App.Analytics;
using Game.App.Launch;
using Game.Tests.Analytics;

using Game.Tests.Support;

namespace Game.Tests.Launch;

public sealed class ApplicationEventsServiceTests : IDisposable
{
    private readonly HeadlessGame _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_first_start_reports_the_launch_and_session_once_analytics_has_started()
    {
        var container = new DiContainer();
        new HostInstaller(_host.Host).Install(container);
        container.BindInterfacesTo<ApplicationPauseSource>().AsSingle();
        container.BindInterfacesTo<ApplicationTimeSpentHandler>().AsSingle();
        container.BindInterfacesTo<ApplicationSessionHandler>().AsSingle();
        AnalyticsModuleInstaller.Install(container);
        container.BindInterfacesTo<ApplicationEventsService>().AsSingle();

        container.Resolve<IApplicationEventsService>().Start();
        // 3600 frames of 1/60 s make 60 seconds, just enough for the first playtime events of both
        // kinds.
        _host.Frames(60 * 60);

        // Keeping one network leaves one line per report, so the list shows the order of the
        // reports.
        var product = _host.AnalyticsLines().Where(l => (int)l["network"]! == 8).Select(l => $"{l["kind"]} {l["name"]}").ToList();
        Assert.Equal(
            ["event launch_first_time", "event application_launch", "property session_number", "property playtime_game", "event playtime",
             "property playtime_session", "event playtime_per_session"],
            product);
        var attribution = _host.AnalyticsLines().Where(l => (string)l["name"]! == "af_app_opened").ToList();
        Assert.Equal(32, (int)Assert.Single(attribution)["network"]!);
        Assert.Equal("GP", (string)_host.AnalyticsLines().First(l => (string)l["name"]! == "launch_first_time")["parameters"]!["platform"]!);
        Assert.Equal(1, _host.Host.Store.GetInt("SessionNumber"));
    }
}
