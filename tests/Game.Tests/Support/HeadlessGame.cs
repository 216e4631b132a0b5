using Engine.Hosting;
using Game.App.Analytics;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Support;

/// <summary>A headless engine host over a fresh data folder, with the analytics service's process-wide state cleared around it.</summary>
public sealed class HeadlessGame : IDisposable
{
    public HeadlessGame()
    {
        AnalyticsService.ResetForTests();
        DataDirectory = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        Backend = new HeadlessBackend();
        Host = new GameHost(new HostOptions { Headless = true, DataDirectory = DataDirectory, LogToConsole = false }, Backend);
    }

    public string DataDirectory { get; }

    public HeadlessBackend Backend { get; }

    public GameHost Host { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.RunFrame();
    }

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
        Host.Dispose();
        AnalyticsService.ResetForTests();
        Directory.Delete(DataDirectory, recursive: true);
    }
}
