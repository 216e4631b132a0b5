/*
 * Plays the real game in a window from a prepared store and checks the progress HUD there, keeping
 * screenshots on the way. HudWindow writes the store to a fresh folder, boots the game and
 * attaches an automatic player, so waves are won without input from the test. The tests advance
 * the game only through RunUntil and Shoot, and look the HUD up in the loaded scenes, where it is
 * missing until the meta scene is there. Frame limits stand in for timeouts.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Ui;
using Game.App;
using Game.App.Analytics;
using Game.App.Autoplay;
using Game.App.Cameras;
using Game.App.Project;
using Game.App.States;
using Game.App.TouchLock;
using Game.Ecs.Model;
using Game.Tests.Support;
using GameParts.Core.Progress;
using Korvane.ECS.FeatureInstaller;
using MetaPart.Hud.Progress;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Hud.Progress;

/// <summary>
/// The progress bar over the running game in a real window, in each of its three looks: filling towards the first
/// boss, offering the boss call after the boss was lost to, and following the called boss's health. Kept as
/// screenshots in the temp folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class ProgressHudWindowTests
{
    /// <summary>
    /// Starts at index 1 and lets the player win that wave. The first boss closes a stretch of
    /// five, so there are four borders, and index 2 stands for 2 / 5 = 0.4.
    /// </summary>
    [WindowFact]
    public void The_bar_fills_its_sections_towards_the_first_boss_after_a_won_wave()
    {
        using var window = new HudWindow(StoredRun.Json(1));
        window.RunUntil(() => window.Bar is { } bar && bar.Borders.Count == 4, 3000);
        window.RunUntil(() => window.Index == 2, 12000);
        // The fill takes as long as the won wave took to spawn.
        window.RunUntil(() => window.Bar!.slider.Value > 0.3999f, 600);
        window.Shoot("progress-1-default");

        var bar = window.Bar!;
        Assert.True(bar.locationProgressRoot.ActiveInHierarchy);
        Assert.Equal(0.4f, bar.slider.Value, 3);
        Assert.Equal("Mossy Halls 3", window.Hud.Title.levelLabel.Text);
        // With the interface camera, so that popups' shades and the tutorials' dark layers draw over it.
        Assert.Equal(CanvasRenderMode.Camera, window.Hud.Canvas.RenderMode);
        Assert.NotNull(window.Hud.Canvas.WorldCamera);
        window.AssertNoFault();
    }

    [WindowFact]
    public void After_the_lost_boss_the_call_button_shows_and_a_press_brings_the_boss_with_its_health_on_the_bar()
    {
        using var window = new HudWindow(StoredRun.Json(4, GameState.Cycling));
        // Check only asks what a click would meet, without pressing, so it can be repeated on each
        // frame while waiting.
        var driver = new InterfaceDriver(window.Host);
        // Once the splash has gone, nothing covers the button.
        window.RunUntil(() => window.Bar is { } bar && driver.Check(bar._callTheBossButton.SceneObject).Result == InterfaceTouchResult.Pressed, 3000);
        window.Shoot("progress-2-defeat");

        Assert.Equal(InterfaceTouchResult.Pressed, driver.Click(window.Bar!._callTheBossButton.SceneObject).Result);
        // A missing boss gives null, which does not match the pattern, so this waits for a boss
        // that exists and has lost health. A bar still at its full starting value then cannot pass
        // for one that follows the boss.
        window.RunUntil(() => window.BossHealth is < 0.97f, 12000);
        window.Shoot("progress-3-boss");

        Assert.True(window.Bar.bossHealthBarRoot.ActiveInHierarchy);
        Assert.Equal(window.BossHealth!.Value, window.Bar.bossHealthBarRoot.Get<BossHealthProgressBar>()!._indicator.slider.Value, 2);
        Assert.Equal("Mossy Halls: the Warden", window.Hud.Title.levelLabel.Text);
        window.AssertNoFault();
    }

    /// <summary>The game in a window over a data folder holding the given store, auto-played at twice the speed, with screenshots on demand.</summary>
    private sealed class HudWindow : IDisposable
    {
        private const float Speed = 2f;

        /// <summary>
        /// A new name for each window, so that runs do not read each other's saved state.
        /// </summary>
        private readonly string _dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        /// <summary>
        /// Capturing starts in the field initialisers, before the constructor's body, so
        /// AssertNoFault also covers exceptions logged while booting.
        /// </summary>
        private readonly LogCapture _log = Log.Capture();
        private readonly IDisposable _player;
        private readonly WindowShots _shots;

        public HudWindow(string store)
        {
            // The store and the passed tutorials are on disk before the host is made, so the game
            // finds them whenever it first reads.
            Directory.CreateDirectory(_dir);
            File.WriteAllText(Path.Combine(_dir, Engine.Storage.KeyValueStore.FileName), store);
            PassedTutorials.Store(_dir);
            // These services keep static state that outlives a host; it is cleared before the new
            // one boots so that an earlier test cannot leave a lock or a camera behind.
            AnalyticsService.ResetForTests();
            MainCameras.ResetForTests();
            InputEventSystemLocker.ResetForTests();
            TouchLocker.UnlockAll();
            Button.ResetForTests();
            Host = new GameHost(new HostOptions { DataDirectory = _dir, LogToConsole = false, Switches = HeadlessGame.AcceptPrivacy }, new RaylibBackend(), GameProject.Settings);
            Host.OpenWindow("progress bar");
            GameLauncher.Boot(Host);
            _player = AutoPlayer.Attach(Host);
            _shots = new WindowShots(Host);
        }

        public GameHost Host { get; }

        /// <summary>
        /// Put together anew on each access from the bar's root canvas and its parent's title, so
        /// it may be read only once Bar is not null.
        /// </summary>
        public ProgressHud Hud => new(Bar!.Transform.Root.SceneObject.Get<Canvas>()!, Bar, Bar.Transform.Parent!.SceneObject.Get<CurrentLocationIndicator>()!);

        /// <summary>
        /// Searches the scene on each call. Null while the meta scene is not loaded or holds no
        /// bar, which is why the waits test it first.
        /// </summary>
        public ProgressBar? Bar => Host.Scenes.GetSceneByName(LoadingApplicationState.MetaSceneName)?.AllObjects()
            .Select(o => o.Get<ProgressBar>()).FirstOrDefault(b => b is not null);

        private Engine.Di.DiContainer Boot => Host.Scenes.GetSceneByName(Game.App.Scenes.BootScene.SceneName)!.AllObjects()
            .Select(o => o.Get<Engine.Di.SceneContext>()).First(c => c is not null)!.Container;

        /// <summary>
        /// Read from the boot scene's container, so this throws if asked before that scene is
        /// loaded.
        /// </summary>
        public int Index => Boot.Resolve<ICoreProgress>().LastLocationIndex.CurrentValue;

        /// <summary>The living boss's health over its maximum, or none.</summary>
        public float? BossHealth
        {
            get
            {
                var world = Boot.Resolve<IECSContext>().Context;
                foreach (var battler in world.battler.GetGroup(BattlerMatcher.AllOf(BattlerMatcher.MobType, BattlerMatcher.Health)))
                {
                    // Dead battlers and other mob types are passed over.
                    if (battler.mobType.Value != 4 || !battler.isAlive) continue;
                    // A battler whose stats lack a maximum gives no ratio; the search goes on to
                    // the next instead of ending with null.
                    if (world.stats.GetEntityWithBattlerReference(battler.id.Value) is { hasMaxHealth: true } stats) return battler.health.Value / stats.maxHealth.Value;
                }
                return null;
            }
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) RunFrame();
        }

        public void RunUntil(Func<bool> done, int maxFrames)
        {
            // The condition is tested before each frame, so none runs if it already holds. It is
            // asked again in the assert, which lets the last allowed frame count and means it must
            // have no side effects.
            for (var i = 0; i < maxFrames && !done(); i++) RunFrame();
            Assert.True(done(), $"Not reached within {maxFrames} frames.");
        }

        public void Shoot(string name)
        {
            _shots.Take(name);
            // Moves the game on by a frame, so asserts after a shot see a slightly later state
            // than the one before it.
            RunFrame();
        }

        public void AssertNoFault() => Assert.Empty(_log.Messages(LogLevel.Exception));

        private void RunFrame()
        {
            // Set again before each frame, so a time scale changed by the game does not last.
            // Until the bar exists, loading runs at the game's own speed.
            if (Bar is not null) Host.Time.TimeScale = Speed;
            Host.RunFrame();
        }

        public void Dispose()
        {
            _player.Dispose();
            Host.Dispose();
            _log.Dispose();
            // Comes last, since a folder with files still open in the host may refuse to be
            // deleted.
            Directory.Delete(_dir, recursive: true);
        }
    }
}
