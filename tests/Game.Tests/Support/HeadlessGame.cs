using Common.UI;
using Engine.Hosting;
using Game.App;
using Game.App.Analytics;
using Game.App.Cameras;
using Game.App.Project;
using Game.App.TouchLock;
using Newtonsoft.Json.Linq;
using ThirdParty.Vexa.Runtime.UI.UiStyleVisualizer;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Support;

/// <summary>A headless engine host over a fresh data folder, with the process-wide state of analytics, cameras, touch locks and the buttons' shared click time cleared around it.</summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly bool _ownsDirectory;
    private readonly TestHost _test;

    /// <summary>The switch a booted test game gets by default: with no consent stored, the start stores it and shows no privacy popup.</summary>
    public static IReadOnlySet<string> AcceptPrivacy { get; } = new HashSet<string> { GameCommandLine.AcceptPrivacyOption.Name };

    /// <param name="dataDirectory">A folder to keep after the run (a second start, say); by default a fresh one that goes with the run.</param>
    /// <param name="tutorialsPassed">Whether a folder without a store starts with every tutorial passed; tutorial tests say false to meet them.</param>
    /// <param name="acceptPrivacy">Whether the host gets <c>--accept-privacy</c>; off, a fresh folder waits at the privacy popup.</param>
    /// <param name="switches">More of the game's switches, as a command line would give them (<c>--debug-console</c>, say).</param>
    public HeadlessGame(string? dataDirectory = null, bool tutorialsPassed = true, bool acceptPrivacy = true, IReadOnlyCollection<string>? switches = null)
    {
        AnalyticsService.ResetForTests();
        MainCameras.ResetForTests();
        InputEventSystemLocker.ResetForTests();
        TouchLocker.UnlockAll();
        Button.ResetForTests();
        UiStyleVisualizer.ResetForTests();
        CanvasHelper.ResetForTests();
        _ownsDirectory = dataDirectory is null;
        var directory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        if (tutorialsPassed) PassedTutorials.StoreInFresh(directory);
        _test = new TestHost(dataDirectory: directory, settings: GameProject.Settings, switches: (acceptPrivacy ? AcceptPrivacy : Enumerable.Empty<string>()).Concat(switches ?? []).ToHashSet());
    }

    public string DataDirectory => _test.DataDirectory;

    public HeadlessBackend Backend => _test.Backend;

    public GameHost Host => _test.Host;

    public void Frames(int count) => _test.Frames(count);

    /// <summary>The lines of analytics.jsonl, parsed; none when nothing was written.</summary>
    public IReadOnlyList<JObject> AnalyticsLines()
    {
        var path = Path.Combine(DataDirectory, AnalyticsLogFile.FileName);
        return File.Exists(path) ? File.ReadAllLines(path).Select(JObject.Parse).ToList() : [];
    }

    public string AnalyticsText()
    {
        var path = Path.Combine(DataDirectory, AnalyticsLogFile.FileName);
        return File.Exists(path) ? File.ReadAllText(path) : "";
    }

    public void Dispose()
    {
        _test.Dispose();
        AnalyticsService.ResetForTests();
        UiStyleVisualizer.ResetForTests();
        CanvasHelper.ResetForTests();
        if (_ownsDirectory) Directory.Delete(DataDirectory, recursive: true);
    }
}
