using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Storage;
using Game.App;
using Game.App.Analytics;
using EventBus.Constants;
using Game.App.Buses;
using Game.App.Cameras;
using Game.App.Project;
using Game.App.Scenes;
using Game.Tutorials.Framework;
using Korvane.DataProviders.WaveConfigs;
using Newtonsoft.Json;
using Services.Currency;

namespace Game.Benchmarks;

/// <summary>
/// A frame of the whole game, headless, in which a common mob dies and its coin reaches the counter, against a plain
/// frame of the same run. The kill and the credit each flush the store: the counters on the kill, the currency and
/// then the counters again on the balance change, so the difference is the cost of three store writes.
/// </summary>
[MemoryDiagnoser]
public class KillCoinFrameBenchmark
{
    private const int WarmUpFrames = 10 * 60;

    private GameHost _host = null!;
    private IBusWritable _battlers = null!;
    private ICurrencyServiceWritable _currency = null!;
    private readonly BattlerDeadBusData _kill = new() { EntityId = -1, MobType = (int)MobType.Common };

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-benchmarks", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // A returning player: no tutorial slows the world or closes the gates.
        var store = new KeyValueStore(dir);
        store.SetString(TutorialProgress.Key, JsonConvert.SerializeObject(TutorialConstants.All));
        store.Save();
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        var switches = new HashSet<string> { GameCommandLine.AcceptPrivacyOption.Name };
        _host = new GameHost(new HostOptions { Headless = true, DataDirectory = dir, LogToConsole = false, Switches = switches }, new HeadlessBackend(), GameProject.Settings);
        _host.OpenWindow(GameInfo.Title);
        GameLauncher.Boot(_host);
        for (var i = 0; i < WarmUpFrames; i++) _host.RunFrame();

        var boot = _host.Scenes.GetSceneByName(BootScene.SceneName)!.AllObjects().Select(o => o.Get<Engine.Di.SceneContext>())
            .First(c => c is not null)!.Container;
        _battlers = boot.Resolve<IEventBusesProvider>().GetWritable(BattlerEventBus.Contexts.BattlerContext);
        _currency = boot.Resolve<ICurrencyServiceWritable>();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void PlainFrame() => _host.RunFrame();

    [Benchmark]
    public void FrameWithAKillCreditingACoin()
    {
        _battlers.Send(BattlerEventBus.Events.BattlerDead, _kill);
        _currency.AddValue(CurrencyType.Gold, 1f);
        _host.RunFrame();
    }
}
