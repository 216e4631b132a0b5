using Engine.Di;
using Game.App.Autoplay;
using Engine.Hosting;
using Game.App.Content;
using Game.App.Device;
using Game.App.Project;
using Game.App.Scenes;
using Game.Ecs.Battle.Views;
using Game.Tutorials;
using Korvane.ECS.Services.Projectiles;
using Korvane.Chests;
using Korvane.TempBootstrap;
using Pellum;

namespace Game.App;

/// <summary>Starts the game on a host: the window (or headless stand-in), the contexts and scenes, then the frame loop.</summary>
public static class GameLauncher
{
    /// <param name="quitSignals">Signals that ask for the clean quit; none when the caller does not listen for them.</param>
    /// <param name="autoplay">Whether the game presses what the run waits for by itself.</param>
    public static int Run(HostOptions options, QuitSignals? quitSignals = null, bool autoplay = false)
    {
        IWindowBackend window = options.Headless ? new HeadlessBackend() : new RaylibBackend();
        using var host = new GameHost(options, window, GameProject.Settings);
        if (quitSignals is not null) host.Loop.Add(FramePhase.EarlyUpdate, () => QuitOnSignal(host, quitSignals));
        host.OpenWindow(GameInfo.Title);
        Boot(host);
        using var player = autoplay ? AutoPlayer.Attach(host) : null;
        return host.Run();
    }

    private static void QuitOnSignal(GameHost host, QuitSignals quitSignals)
    {
        if (quitSignals.Received) host.Quit();
    }

    /// <summary>Checks the content, registers the battler views, composes the project context and loads the boot scene; its states take it from there.</summary>
    /// <exception cref="BrokenContentException">A content file the game cannot run with.</exception>
    public static void Boot(GameHost host)
    {
        ContentCheck.Run(host.Assets.ContentRoot);
        BattlerViewTemplates.Register(host.Assets);
        ProjectileViewTemplates.Register(host.Assets);
        DropTemplates.Register(host.Assets);
        ChestViewTemplates.Register(host.Assets);
        TutorialTemplates.Register(host.Assets);
        host.StartProject([new HostInstaller(host), new UrlOpenerInstaller()]);
        var outline = new OutlineObjectFeature();
        outline.Create();
        outline.AddRenderPasses(host.Renderer);
        host.Scenes.Register(new BootScene());
        host.Scenes.Register(new CoreScene());
        host.Scenes.Register(new MetaScene());
        host.Scenes.LoadScene(BootScene.SceneName);
        // Only on the switch: the README's run command builds a debug configuration, so a build rule would hand it to players.
        if (host.Options.Switches.Contains(GameCommandLine.DebugConsoleOption.Name)) host.EnableDebugConsole();
    }
}
