using Engine.Hosting;

namespace TestSupport;

/// <summary>A headless host over a fresh data folder, torn down with the test.</summary>
public sealed class TestHost : IDisposable
{
    /// <param name="settings">The project the host runs; null gives the engine's own.</param>
    /// <param name="switches">The program's own switches, as a command line would give them.</param>
    public TestHost(string? contentDirectory = null, string? dataDirectory = null, ProjectSettings? settings = null, IReadOnlySet<string>? switches = null)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "engine-tests", Guid.NewGuid().ToString("N"));
        Backend = new HeadlessBackend();
        Host = new GameHost(
            new HostOptions { Headless = true, DataDirectory = DataDirectory, LogToConsole = false, ContentDirectory = contentDirectory, Switches = switches ?? new HashSet<string>() },
            Backend,
            settings);
    }

    public GameHost Host { get; }

    public HeadlessBackend Backend { get; }

    public string DataDirectory { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            Host.RunFrame();
    }

    public void Dispose() => Host.Dispose();
}
