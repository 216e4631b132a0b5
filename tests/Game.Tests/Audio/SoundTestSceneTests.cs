/*
 * Checks that clicking the button of the sound test scene starts exactly one click clip, once on a
 * headless host and once in a real window. Both tests load the scene, run two frames, attach the
 * play watcher, queue a pointer click at the button and run four more frames. The watcher and the
 * button look-up both go through the current host, so a host must exist and the scene must be
 * loaded before either is used.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Audio;
using Game.App.Project;
using Game.Tests.Support;

namespace Game.Tests.Audio;

/// <summary>
/// Tests that share an xUnit collection do not run in parallel, which matters here because the
/// helpers read the static GameHost.Current.
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class SoundTestSceneTests
{
    private const string ClickClip = "sfx/ui-click";

    [Fact]
    public void A_click_on_the_button_plays_the_click_sound_through_the_manager_without_a_word_in_the_log()
    {
        using var game = new HeadlessGame();
        using var log = Log.Capture();
        game.Host.Scenes.Register(new SoundTestScene());
        game.Host.Scenes.LoadScene(SoundTestScene.SceneName);
        game.Frames(2);
        var played = WatchPlays(game.Host);

        game.Backend.QueuePointerClick(ButtonCentre());
        game.Frames(4);

        Assert.Equal([ClickClip], played);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [WindowFact]
    public void In_the_window_a_click_plays_the_click_sound_and_a_machine_without_sound_says_so_once()
    {
        var dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        using var log = Log.Capture();
        // The wrapper lets the test queue a click by script while the real backend draws the
        // window.
        var window = new ScriptedWindow(new RaylibBackend());
        var host = new GameHost(new HostOptions { DataDirectory = dir, LogToConsole = false }, window, GameProject.Settings);
        try
        {
            host.OpenWindow("sound test");
            host.Scenes.Register(new SoundTestScene());
            host.Scenes.LoadScene(SoundTestScene.SceneName);
            host.RunFrame();
            host.RunFrame();
            var played = WatchPlays(host);

            window.QueuePointerClick(ButtonCentre());
            for (var i = 0; i < 4; i++)
                host.RunFrame();

            Assert.Equal([ClickClip], played);
            var noDevice = log.Messages(LogLevel.Warning).Count(m => m.Contains("No audio device", StringComparison.Ordinal));
            // With an open device the warning must be absent; without one it must appear once, not
            // once per play attempt. That permitted warning is why the next check starts at Error,
            // while the headless test starts at Warning.
            Assert.Equal(host.Audio.IsOpen ? 0 : 1, noDevice);
            Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Error);
        }
        finally
        {
            host.Dispose();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The clips the manager's audio objects start, frame by frame.</summary>
    private static List<string> WatchPlays(GameHost host)
    {
        var played = new List<string>();
        // Holds the sources that were playing at the last frame end, so a clip that sounds over
        // several frames is listed once. A source leaves the set when it is found stopped and can
        // then be listed again; a stop and restart between two frame ends goes unnoticed.
        var seen = new HashSet<AudioSource>();
        var pool = SceneObjectNamed(AudioManager.ObjectName).Get<AudioManager>()!.pool;
        host.FrameEnded += _ =>
        {
            foreach (var child in pool.Transform.Children)
            {
                var source = child.SceneObject.Get<AudioSource>()!;
                if (source.IsPlaying && seen.Add(source)) played.Add(source.Clip!.Name);
                else if (!source.IsPlaying) seen.Remove(source);
            }
        };
        return played;
    }

    private static Vector2 ButtonCentre()
    {
        var button = SceneObjectNamed(SoundTestScene.PlayButtonName);
        return ((RectTransform)button.Transform).LocalPointToScreenPoint(Vector2.Zero);
    }

    /// <summary>
    /// Single throws when no object or more than one has the name, so a renamed or doubled object
    /// fails the test at the look-up.
    /// </summary>
    private static SceneObject SceneObjectNamed(string name) =>
        GameHost.Current!.Scenes.GetSceneByName(SoundTestScene.SceneName)!.AllObjects().Single(o => o.Name == name);
}
