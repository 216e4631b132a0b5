using Engine.Hosting;
using Game.App.Boot;

namespace Game.App;

/// <summary>Starts the game on a host: the window (or headless stand-in), the scenes, then the frame loop.</summary>
public static class GameLauncher
{
    public static int Run(HostOptions options)
    {
        IWindowBackend window = options.Headless ? new HeadlessBackend() : new RaylibBackend();
        using var host = new GameHost(options, window);
        host.OpenWindow(GameInfo.Title);
        host.Scenes.Register(new BootScene());
        host.Scenes.LoadScene(BootScene.SceneName);
        return host.Run();
    }
}
