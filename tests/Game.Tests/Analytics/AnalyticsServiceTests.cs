/*
 * Exercises the analytics service on a headless host and checks the lines that the networks write
 * to the analytics log file, plus the messages of the editor log. Reports go in through SendEvent
 * and SetProperty with a bit mask of networks, and Names and AnalyticsLines read the outcome back.
 * Start has to be followed by Frames(2) before the outcome is complete, because some networks hold
 * reports back until frames have run. Some tests leave the service out and drive one broadcaster
 * or client directly.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Game.App.Analytics;
using Game.App.Launch;
using Newtonsoft.Json.Linq;

using Game.Tests.Support;

namespace Game.Tests.Analytics;

public sealed class AnalyticsServiceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so each test gets its own host and data
    /// folder contents, and Dispose ends that host.
    /// </summary>
    private readonly HeadlessGame _host = new();
    private readonly AnalyticsService _service;

    public AnalyticsServiceTests() => _service = new AnalyticsService(_host.Host, new ApplicationPauseSource());

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Keys must differ, since ToDictionary throws on a duplicate. The expected texts below rely on
    /// the entries being enumerated in the order given here.
    /// </summary>
    private static Dictionary<string, object?> Params(params (string Key, object? Value)[] values) =>
        values.ToDictionary(v => v.Key, v => v.Value);

    /// <summary>
    /// Compares the whole network number rather than testing a bit, because a log line carries a
    /// single network: 4, 8, 16 or 32. File order is kept, so callers can assert the sequence, as
    /// in "event:first" before "property:coins".
    /// </summary>
    private List<string> Names(int network) =>
        _host.AnalyticsLines().Where(l => (int)l["network"]! == network).Select(l => $"{l["kind"]}:{l["name"]}").ToList();

    /// <summary>
    /// The reports alternate event, property, event, property, so a replay in plain call order
    /// would fail. The service hands over events first and then properties, each group in its own
    /// order.
    /// </summary>
    [Fact]
    public void Reports_made_before_start_are_cached_and_replayed_events_first_in_order()
    {
        _service.SendEvent(AnalyticsConstants.ActualNetworks, "first", null);
        _service.SetProperty(AnalyticsConstants.ActualNetworks, "coins", 10);
        _service.SendEvent(AnalyticsConstants.ActualNetworks, "second", Params(("n", 1)));
        _service.SetProperty(AnalyticsConstants.ActualNetworks, "gems", 2);
        Assert.Empty(_host.AnalyticsLines());
        using var log = Log.Capture();

        _service.Start();
        _host.Frames(2);

        Assert.True(AnalyticsService.IsInitialized);
        // Network 8 shows the service's replay order unchanged. Network 4 turns it round, because
        // it was not ready at Start and empties its own cache with properties first. Networks 16
        // and 32 log the events but no properties.
        Assert.Equal(["event:first", "event:second", "property:coins", "property:gems"], Names(8));
        Assert.Equal(["property:coins", "property:gems", "event:first", "event:second"], Names(4));
        Assert.Equal(["event:first", "event:second"], Names(16));
        Assert.Equal(["event:first", "event:second"], Names(32));
        // Two events and two properties make four messages. The filter on "Sent " drops whatever
        // else was logged at this level during the start.
        var editor = log.Messages(LogLevel.Information).Where(m => m.Contains("Sent ", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, editor.Count);
        Assert.Contains("Event key : first", editor[0], StringComparison.Ordinal);
        Assert.Contains("Event key : second", editor[1], StringComparison.Ordinal);
        Assert.Equal("<color=blue>Sent Property</color> coins:10", editor[2]);
    }

    [Fact]
    public void The_usual_mask_reaches_every_network_and_af_app_opened_only_attribution()
    {
        _service.Start();
        _host.Frames(2);
        using var log = Log.Capture();

        _service.SendEvent(AnalyticsConstants.ActualNetworks, "arena_win", Params(("location", 3)));
        _service.SendEvent(AnalyticsNetwork.Attribution, "af_app_opened", null);

        // 188 is 4 + 8 + 16 + 32 + 128. The first four bits account for the four log lines
        // expected per event; 128 leaves no line in the file.
        Assert.Equal(188, (int)AnalyticsConstants.ActualNetworks);
        var lines = _host.AnalyticsLines();
        // The order is that in which the networks are served, not numeric order: 4 comes last.
        // Reordering them breaks this assertion and the full text compared in the next test.
        Assert.Equal([8, 16, 32, 4], lines.Where(l => (string)l["name"]! == "arena_win").Select(l => (int)l["network"]!));
        Assert.Equal([32], lines.Where(l => (string)l["name"]! == "af_app_opened").Select(l => (int)l["network"]!));
        Assert.Single(log.Messages(LogLevel.Information), m => m.Contains("arena_win", StringComparison.Ordinal));
        // A report masked to Attribution alone, which is network 32, must bypass the editor log
        // too, while the usual mask yields one message there.
        Assert.DoesNotContain(log.Messages(LogLevel.Information), m => m.Contains("af_app_opened", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_network_writes_its_own_form_of_a_report()
    {
        _service.Start();
        _host.Frames(2);
        // Drops anything written during the start, so the text compared below holds just the two
        // reports that follow.
        File.Delete(Path.Combine(_host.DataDirectory, AnalyticsLogFile.FileName));

        _service.SendEvent(AnalyticsConstants.ActualNetworks, "playtime", Params(("session", 2), ("time", "1m"), ("big", 5L)));
        _service.SetProperty(AnalyticsConstants.ActualNetworks, "coins", 10);

        // The same values differ by network. Networks 8 and 16 keep numbers, 32 turns each
        // parameter into text, and 4 turns the int 2 into "2" but keeps the long 5 as a number.
        // The property 10 stays a number for 8 and becomes "10" for 4. Key order and the closing
        // line feed count as well, since the raw text is compared.
        var expected = string.Join("\n",
            "{\"network\":8,\"kind\":\"event\",\"name\":\"playtime\",\"parameters\":{\"session\":2,\"time\":\"1m\",\"big\":5}}",
            "{\"network\":16,\"kind\":\"event\",\"name\":\"playtime\",\"parameters\":{\"session\":2,\"time\":\"1m\",\"big\":5}}",
            "{\"network\":32,\"kind\":\"event\",\"name\":\"playtime\",\"parameters\":{\"session\":\"2\",\"time\":\"1m\",\"big\":\"5\"}}",
            "{\"network\":4,\"kind\":\"event\",\"name\":\"playtime\",\"parameters\":{\"session\":\"2\",\"time\":\"1m\",\"big\":5}}",
            "{\"network\":8,\"kind\":\"property\",\"name\":\"coins\",\"value\":10}",
            "{\"network\":4,\"kind\":\"property\",\"name\":\"coins\",\"value\":\"10\"}") + "\n";
        Assert.Equal(expected, _host.AnalyticsText());
    }

    /// <summary>
    /// Here the service has started but no frame has run, so the caches under test are those of the
    /// networks themselves, not the service's.
    /// </summary>
    [Fact]
    public void Networks_not_ready_yet_cache_and_replay_in_order_keeping_the_last_cloud_property()
    {
        _service.Start();
        _service.SendEvent(AnalyticsConstants.ActualNetworks, "a", null);
        _service.SendEvent(AnalyticsConstants.ActualNetworks, "b", null);
        _service.SetProperty(AnalyticsConstants.ActualNetworks, "coins", 1);
        _service.SetProperty(AnalyticsConstants.ActualNetworks, "coins", 2);
        Assert.Empty(Names(16));
        Assert.Empty(Names(4));

        _host.Frames(2);

        Assert.Equal(["event:a", "event:b"], Names(16));
        Assert.Equal(["property:coins", "event:a", "event:b"], Names(4));
        // Setting coins to 1 and then 2 leaves one property line on network 4, holding "2"; Single
        // would throw if both had been replayed. Network 8 keeps no such last value and logs both.
        Assert.Equal("2", (string)_host.AnalyticsLines().Single(l => (int)l["network"]! == 4 && (string)l["kind"]! == "property")["value"]!);
        Assert.Equal(["event:a", "event:b", "property:coins", "property:coins"], Names(8));
    }

    [Fact]
    public void The_editor_log_shows_each_parameter_and_formats_floats()
    {
        using var log = Log.Capture();

        new EditorAnalyticsBroadcaster().SendEvent("x", Params(("rate", 1234.5f), ("name", "n")));

        // Floats get a thousands separator, so 1234.5 reads 1,234.5. Each parameter stands on its
        // own line, and the message ends with a line feed.
        Assert.Equal("<color=red>Sent Event</color>\nEvent key : x\nrate: 1,234.5\nname: n\n", log.Messages(LogLevel.Information).Single());
    }

    [Fact]
    public void Start_leaves_the_attribution_configurator_for_the_process_and_writes_no_keys()
    {
        _service.Start();
        _service.SendEvent(AnalyticsConstants.ActualNetworks, "x", null);
        _host.Frames(2);

        // The configurator must sit in the scene that survives scene changes; Assert.Single also
        // fails if the start made two of them.
        var keep = _host.Host.Scenes.GetSceneByName(SceneManager.DontDestroyOnLoadSceneName)!;
        var configurator = Assert.Single(keep.RootObjects, o => o.Name == "AttributionConfigurator");
        Assert.True(configurator.Get<AttributionConfigureHandler>()!.IsConfigured.CurrentValue);
        // Compares the full list of field names, so an extra field on any event line, such as a
        // key, fails the test.
        Assert.All(_host.AnalyticsLines(), l => Assert.Equal(["network", "kind", "name", "parameters"], l.Properties().Select(p => p.Name)));
    }

    [Fact]
    public void Product_analytics_sessions_follow_the_application_pauses()
    {
        var pauses = new R3.Subject<bool>();
        var client = new ProductAnalyticsClient(new AnalyticsLogFile(_host.DataDirectory));
        // Constructing the broadcaster is enough: it initialises the client, opens a session and
        // subscribes to the pauses, so the instance itself is not needed afterwards.
        _ = new ProductAnalyticsBroadcaster(AnalyticsConstants.GetProductAnalyticsConfig(), client, pauses);
        Assert.True(client.IsInitialized);
        Assert.True(client.IsSessionRunning);

        pauses.OnNext(true);
        Assert.False(client.IsSessionRunning);

        pauses.OnNext(false);
        Assert.True(client.IsSessionRunning);
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(1.5f, 1.5)]
    [InlineData(true, true)]
    [InlineData(4L, "4")]
    [InlineData(null, "null")]
    public void Product_analytics_properties_keep_ints_floats_and_bools_and_take_text_for_the_rest(object? value, object expected)
    {
        var client = new ProductAnalyticsClient(new AnalyticsLogFile(_host.DataDirectory));
        var broadcaster = new ProductAnalyticsBroadcaster(AnalyticsConstants.GetProductAnalyticsConfig(), client, R3.Observable.Never<bool>());

        broadcaster.SetProperty("p", value);

        // Compares JSON tokens, so type matters: the long 4 must arrive as the text "4", not the
        // number, and null as the text "null", not a JSON null.
        Assert.True(JToken.DeepEquals(JToken.FromObject(expected), _host.AnalyticsLines().Single()["value"]));
    }
}
