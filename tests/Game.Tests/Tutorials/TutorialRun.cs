using System.Numerics;
using Engine.Diagnostics;
using Engine.Di;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui;
using Game.App.Scenes;
using Game.App.States;
using Game.App.TouchLock;
using Game.Tests.Boot;
using Game.Tutorials.Framework;
using Game.Tutorials.Helpers;
using Newtonsoft.Json;
using R3;

namespace Game.Tests.Tutorials;

/// <summary>
/// The game booted headless over a folder holding the given passes, where a test starts one tutorial by hand from its
/// template and follows it frame by frame: time scale, touch locks and the analytics steps it sent.
/// </summary>
internal sealed class TutorialRun : IDisposable
{
    public const int LoadFrames = 300;

    private readonly string _directory = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = Engine.Diagnostics.Log.Capture();

    public TutorialRun(params string[] passed) : this(LoadFrames, passed)
    {
    }

    /// <param name="frames">Frames run before the test takes over; enough for the game to have loaded by default.</param>
    public TutorialRun(int frames, params string[] passed) : this(frames, passed, null)
    {
    }

    /// <param name="arrange">Writes more of the stored state before the game starts.</param>
    public TutorialRun(int frames, string[] passed, Action<KeyValueStore>? arrange)
    {
        Directory.CreateDirectory(_directory);
        var store = new KeyValueStore(_directory);
        store.SetString(TutorialProgress.Key, JsonConvert.SerializeObject(passed));
        arrange?.Invoke(store);
        store.Save();
        Run = new BootRun(_directory);
        Run.Frames(frames);
    }

    public BootRun Run { get; }

    public IReadOnlyList<LogEntry> Log => _log.Entries;

    public DiContainer Boot => Run.ContextOf().Container;

    public DiContainer Meta => Run.ContextOf(LoadingApplicationState.MetaSceneName).Container;

    public float TimeScale => Run.Game.Host.Time.TimeScale;

    public int Locks => TouchLocker.LockersCount.CurrentValue;

    public bool Finished { get; private set; }

    /// <summary>Builds a tutorial's handler template and injects it through <paramref name="container"/>, as the tutorial service does.</summary>
    public T Start<T>(Template template, DiContainer container) where T : Component
    {
        var obj = template.Instantiate();
        container.InjectGameObject(obj);
        var handler = obj.Get<T>()!;
        ((ITutorialHandler)handler).OnTutorialFinished.Subscribe(_ => Finished = true);
        return handler;
    }

    public void Frames(int count) => Run.Frames(count);

    public void RunUntil(Func<bool> done, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames && !done(); i++) Run.Frames(1);
        Assert.True(done(), $"{what} was not reached within {maxFrames} frames. Log: {string.Join(" | ", _log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message))}");
    }

    /// <summary>Runs until <paramref name="done"/> or <paramref name="maxFrames"/> have passed, noting <paramref name="sample"/> once a frame.</summary>
    public List<TSample> Trace<TSample>(Func<bool> done, Func<TSample> sample, int maxFrames)
    {
        var trace = new List<TSample>();
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Run.Frames(1);
            trace.Add(sample());
        }
        return trace;
    }

    /// <summary>The tutorial steps in the analytics log, as "tutor:step", once each (the product network's copy).</summary>
    public List<string> Steps() =>
        Run.Game.AnalyticsLines()
            .Where(l => (string?)l["name"] == "tutorial_step_complete" && (int)l["network"]! == 8)
            .Select(l => $"{l["parameters"]!["tutor"]}:{l["parameters"]!["step"]}")
            .ToList();

    /// <summary>Taps <paramref name="target"/> through the event system as a finger would, once a touch there lands on it.</summary>
    public void Tap(SceneObject target, int maxFrames = 600)
    {
        var driver = new InterfaceDriver(Run.Game.Host);
        RunUntil(() => driver.Check(target).Result == InterfaceTouchResult.Pressed, maxFrames, $"a touch landing on '{target.Name}'");
        driver.Click(target);
        Frames(InterfaceDriver.ClickFrames());
    }

    public bool IsStoredPassed(string id) => Boot.Resolve<ITutorialPassService>().IsTutorialPassed(id);

    /// <summary>Whether the object is lifted: drawn on its own canvas with the given layer and order.</summary>
    public static bool IsLifted(SceneObject obj, string layer, int order) =>
        obj.Get<Canvas>() is { OverrideSorting: true } canvas && canvas.SortingLayerName == layer && canvas.SortingOrder == order;

    /// <summary>A stand-in for an interface list: a registered content object with <paramref name="rows"/> rows, low on the screen.</summary>
    public static SceneObject List(string key, int rows)
    {
        var canvas = SceneKit.RootCanvas("StandIn-" + key, Engine.Ui.SortingLayers.Default, 0, receivesTouches: true);
        var content = SceneKit.Place("Content", canvas.Transform, new Vector2(0.5f, 0.25f), new Vector2(600f, 3f * 110f));
        // The registry entry is made as the object wakes, so the key is set before it does.
        content.SceneObject.SetActive(false);
        content.SceneObject.AddComponent<KeyedObjectRegistry>().key = key;
        content.SceneObject.SetActive(true);
        for (var i = 0; i < rows; i++)
            SceneKit.Image(SceneKit.Place("Row" + i, content, new Vector2(0.5f, 1f - (i + 0.5f) / 3f), new Vector2(600f, 100f)), Engine.Rendering.Color.White);
        return content.SceneObject;
    }

    public void Dispose()
    {
        Run.Dispose();
        _log.Dispose();
        TouchLocker.UnlockAll();
        Directory.Delete(_directory, recursive: true);
    }
}
