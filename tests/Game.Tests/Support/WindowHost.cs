using Engine.Hosting;
using Game.App.Project;

namespace Game.Tests.Support;

/// <summary>A game host with a real window open and a data folder of its own; both go when it is disposed.</summary>
internal sealed class WindowHost : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));

    public WindowHost(string title)
    {
        Host = new GameHost(new HostOptions { DataDirectory = _dataDirectory, LogToConsole = false }, new RaylibBackend(), GameProject.Settings);
        try
        {
            Host.OpenWindow(title);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }
}
