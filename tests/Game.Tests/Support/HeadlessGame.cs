using Engine.Hosting;

namespace Game.Tests.Support;

/// <summary>A headless engine host over a fresh data folder, for tests that need scenes or frames.</summary>
public sealed class HeadlessGame : IDisposable
{
    public HeadlessGame(string? dataDirectory = null)
    {
        DataDirectory = dataDirectory ?? Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        Backend = new HeadlessBackend();
        Host = new GameHost(new HostOptions { Headless = true, DataDirectory = DataDirectory, LogToConsole = false }, Backend);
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
