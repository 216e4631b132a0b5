/*
 * Opens the debug console over the loaded game in a real window, switches to the Upgrades tab with
 * a click and takes a screenshot of each state. The session supplies the host, the frame helper
 * and the captured log, and the console exists only because its switch is passed in.
 */
using Engine.Diagnostics;
using Engine.Ui;
using Game.App;
using Game.Tests.Support;
using TestSupport;

namespace Game.Tests.Cheats;

/// <summary>The debug console over the game in a real window; kept as screenshots in the temp folder's "shots".</summary>
[Collection(SerialCollection.Name)]
public sealed class DebugConsoleWindowTests
{
    [WindowFact]
    public void The_toggle_key_opens_the_console_over_the_game_and_a_tab_shows_its_fields()
    {
        using var game = new BootedWindow.Session("debug console", switches: [GameCommandLine.DebugConsoleOption.Name]);
        var (host, frames) = (game.Host, game.Frames);
        game.RunUntilLoaded();
        frames.Frames(30);

        // Only the press is queued; the console toggles without waiting for the release.
        host.Window.QueueInput(input => input.SetKey(DebugConsoleOverlay.ToggleKey, true));
        frames.Frames(3);
        Assert.True(host.DebugConsole!.IsOpen);
        frames.Shoot("debug-console-1-open");

        var overlay = host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<DebugConsoleOverlay>()).First(o => o is not null)!;
        Assert.True(new InterfaceDriver(host).Click(overlay.Tabs["Upgrades"]).Landed);
        frames.Frames(InterfaceDriver.ClickFrames() + 1);
        Assert.Equal("Upgrades", host.DebugConsole.SelectedCategory);
        frames.Shoot("debug-console-2-upgrades");

        // The path doubles as the failure message, so a missing screenshot is named.
        Assert.All(frames.Taken, s => Assert.True(File.Exists(s), s));
        Assert.Equal(2, frames.Taken.Count);
        Assert.Empty(game.Log.Messages(LogLevel.Exception));
    }
}
