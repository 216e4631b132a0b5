using Engine.Di;
using Engine.Hosting;
using Game.App.Project;
using Game.App.Scenes;
using Pellum;

namespace Game.App;

/// <summary>Starts the game on a host: the window (or headless stand-in), the contexts and scenes, then the frame loop.</summary>
public static class GameLauncher
{
    public static int Run(HostOptions options)
    {
        IWindowBackend window = options.Headless ? new HeadlessBackend() : new RaylibBackend();
        using var host = new GameHost(options, window, GameProject.Settings);
        host.OpenWindow(GameInfo.Title);
        Boot(host);
        return host.Run();
    }

    /// <summary>Composes the project context and loads the boot scene; its states take it from there.</summary>
    public static void Boot(GameHost host)
    {
        ProjectContext.Create(host.Loop, [new HostInstaller(host)]);
        var outline = new OutlineObjectFeature();
        outline.Create();
        outline.AddRenderPasses(host.Renderer);
        host.Scenes.Register(new BootScene());
        host.Scenes.Register(new CoreScene());
        host.Scenes.Register(new MetaScene());
        host.Scenes.LoadScene(BootScene.SceneName);
    }
}
