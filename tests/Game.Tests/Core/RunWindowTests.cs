/*
 * Plays the booted game frame by frame in a window and checks what the fight scene holds at chosen
 * moments. RunWindow prepares a data folder, starts the host, attaches the auto player and reads
 * the state, squad, mobs and popup from the running game. A test alternates RunUntil, which waits
 * for a condition within a frame limit, with Shoot, which saves a picture. Squad, MainHero and
 * MobsAlive resolve from the core scene's container, so a test waits on State before it reads
 * them.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.App;
using Game.App.Analytics;
using Game.App.Autoplay;
using Game.App.Cameras;
using Game.App.Project;
using Game.App.States;
using Game.App.TouchLock;
using Game.Tests.Support;
using Game.Ui.Gui;
using Game.Ui.Popups;
using GameParts.Core;
using GameParts.Core.BattleStating;
using GameParts.Core.BattleStating.States;
using GameParts.Core.HeroesSpawner;
using Game.Ecs.Model;
using Korvane.ECS.FeatureInstaller;
using R3;
using TestSupport;
using Button = Vexa.Runtime.UI.Buttons.Button;

namespace Game.Tests.Core;

/// <summary>
/// The game in a real window, auto-played at three times the speed so the fights pass quickly: the squad fights, the
/// camera follows it along the path, a fork shows its buttons and a boss brings up the lose popup. Kept as
/// screenshots in the temp folder's "shots".
/// </summary>
[Collection(SerialCollection.Name)]
public sealed class RunWindowTests
{
    private const float Speed = 3f;
    private static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "shots");

    [WindowFact]
    public void A_squad_of_three_fights_walks_on_with_the_camera_behind_and_meets_a_fork_with_a_button_over_each_exit()
    {
        // The stored string is itself a JSON list, hence the escaped quotes. The two characters it
        // selects join the main hero to make three.
        using var window = new RunWindow("""{"selected_characters":{"string":"[\"character_2\",\"character_3\"]"}}""");
        // State is tested first because it is null until the fight has started, while Squad and
        // MobsAlive need the fight's container to exist.
        window.RunUntil(() => window.State is ArenaBattlingState && window.Squad.Battlers.Count == 3 && window.MobsAlive >= 3, 4000);
        window.Frames(20);
        // Camera and hero are read in the same frame, so their later movements can be compared
        // from a common start.
        var fightCamera = window.CameraPosition;
        var fightHero = window.MainHeroPosition;
        window.Shoot("run-1-fight");
        Assert.True(window.MobsAlive >= 1, "The wave was over before the shot.");

        window.RunUntil(() => window.State is MovingToAnotherArenaState, 6000);
        window.Frames(100);
        window.Shoot("run-2-walk");
        // Equal displacements show that the camera keeps its offset from the hero, whatever that
        // offset is. The next check rules out the trivial case where neither has moved.
        Assert.Equal(window.MainHeroPosition - fightHero, window.CameraPosition - fightCamera, new Vector3Near(0.01f));
        Assert.True(Vector3.Distance(window.MainHeroPosition, fightHero) > 1f, "The squad has not walked on.");

        window.RunUntil(() => DirectionCoreSelection.Instance is { spawnedButtons.Count: 2 }, 12000);
        window.Frames(10);
        window.Shoot("run-3-fork");
        var buttons = DirectionCoreSelection.Instance!.spawnedButtons;
        Assert.All(buttons, b => Assert.True(window.OnScreen(b), $"The button at {Engine.Ui.InterfaceDriver.ScreenCentre(b.SceneObject)} is off the screen."));
        Assert.True(DirectionCoreSelection.Instance.mainLabel.SceneObject.ActiveInHierarchy);
        window.AssertNoFault();
    }

    [WindowFact]
    public void A_lone_main_hero_falls_to_the_first_boss_the_lose_popup_shows_and_the_squad_stands_up_again()
    {
        using var window = new RunWindow("""{"__core__progress__location__":{"int":4}}""");
        window.RunUntil(() => window.State is ArenaBattlingState && window.MobsAlive >= 1, 4000);
        window.Frames(120);
        window.Shoot("run-4-boss");

        window.RunUntil(() => window.Popup is not null, 8000);
        var shown = false;
        // The popup can be found before it has finished showing, so the picture waits for the
        // event.
        using (window.Popup!.OnPopupShowed.Subscribe(_ => shown = true))
            window.RunUntil(() => shown, 600);
        window.Shoot("run-5-lose-popup");
        Assert.Equal(0, window.MobsAlive);

        window.RunUntil(() => window.State is not ReloadState, 2000);
        window.Frames(2);
        window.Shoot("run-6-revived");
        Assert.True(window.MainHero.isAlive);
        Assert.Equal(0, window.MobsAlive);
        window.AssertNoFault();
    }

    /// <summary>
    /// Treats two vectors as equal when they are at most the tolerance apart.
    /// </summary>
    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that count as equal must share a hash, and nearness gives no finer grouping that
        /// guarantees it, so the hash is constant.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }

    /// <summary>The game in a window over a data folder holding the given store, auto-played, with screenshots on demand.</summary>
    private sealed class RunWindow : IDisposable
    {
        /// <summary>
        /// A new folder name for each window keeps runs from reading each other's stores. Dispose
        /// deletes it.
        /// </summary>
        private readonly string _dir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        /// <summary>
        /// Capture starts before the constructor body runs, so messages logged during boot are
        /// included in AssertNoFault.
        /// </summary>
        private readonly LogCapture _log = Log.Capture();
        private readonly GameHost _host;
        private readonly IDisposable _player;
        /// <summary>
        /// The path the next draw should save to, or null when no picture is wanted.
        /// </summary>
        private string? _pending;
        private Engine.Di.DiContainer? _fight;

        /// <summary>
        /// The store has to be on disk before the host starts on that folder. The static resets
        /// come before the boot too, because static state outlives a single test and would carry
        /// over.
        /// </summary>
        public RunWindow(string store)
        {
            Directory.CreateDirectory(ShotFolder);
            Directory.CreateDirectory(_dir);
            File.WriteAllText(Path.Combine(_dir, Engine.Storage.KeyValueStore.FileName), store);
            // A returning player's run: no tutorial slows or darkens it.
            PassedTutorials.Store(_dir);
            AnalyticsService.ResetForTests();
            MainCameras.ResetForTests();
            InputEventSystemLocker.ResetForTests();
            TouchLocker.UnlockAll();
            Button.LastClickTime = float.MinValue;
            _host = new GameHost(new HostOptions { DataDirectory = _dir, LogToConsole = false, Switches = HeadlessGame.AcceptPrivacy }, new RaylibBackend(), GameProject.Settings);
            _host.OpenWindow("run");
            GameLauncher.Boot(_host);
            _player = AutoPlayer.Attach(_host);
            _host.Loop.Add(FramePhase.Draw, TakePending);
        }

        /// <summary>
        /// Looked up on first use and then kept. The core scene must be loaded by then, and First
        /// throws if no object in it has a scene context.
        /// </summary>
        private Engine.Di.DiContainer Fight => _fight ??= _host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName)!.AllObjects()
            .Select(o => o.Get<Engine.Di.SceneContext>()).First(c => c is not null)!.Container;

        /// <summary>
        /// False while the core scene is not loaded, and after that until its context has run.
        /// </summary>
        private bool Started => _host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName) is { } scene
            && scene.AllObjects().Select(o => o.Get<Engine.Di.SceneContext>()).First(c => c is not null)!.HasRun;

        public ICoreBattleState? State => Started ? ((BattleStateMachine)Fight.Resolve<IBattleStateMachine>()).ActualState.CurrentValue : null;

        public IHeroSpawnHandler Squad => Fight.Resolve<IHeroSpawnHandler>();

        private Game.Ecs.Model.Contexts World => Fight.Resolve<IECSContext>().Context;

        public Game.Ecs.Model.BattlerEntity MainHero => World.battler.GetEntityWithId(Squad.MainHeroId)!;

        public Vector3 MainHeroPosition => MainHero.position.Value;

        public Vector3 CameraPosition => _host.Scenes.FindWithTag(MainCameras.HolderTag)!.Get<MainCameras>()!.mainCamera.Transform.Position;

        /// <summary>
        /// Counts spawned ids whose entity still exists and is alive, so an entity already removed
        /// counts as dead.
        /// </summary>
        public int MobsAlive => Fight.Resolve<GameParts.Core.MobSpawns.IMobWaveSpawnHandler>().Spawned
            .Count(id => World.battler.GetEntityWithId(id) is { isAlive: true });

        /// <summary>
        /// Null when there is no manager yet, no result popup, or a result popup of another type,
        /// so it can be polled from the first frame.
        /// </summary>
        public LosePopupController? Popup => _host.Scenes.FindWithTag(GuiManager.ManagerTag)?.Get<GuiManager>()?.popupsController
            .GetShowedPopupByType(PopupType.Result) as LosePopupController;

        /// <summary>
        /// A button without a screen centre counts as off screen. The right and bottom limits are
        /// exclusive: x equal to the window's width is already outside.
        /// </summary>
        public bool OnScreen(Button button) =>
            Engine.Ui.InterfaceDriver.ScreenCentre(button.SceneObject) is { } c && c.X >= 0 && c.Y >= 0 && c.X < _host.Window.Width && c.Y < _host.Window.Height;

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++) RunFrame();
        }

        /// <summary>
        /// The condition is tested before each frame and once more at the end, so none is run if it
        /// already holds, and success on the last frame counts. It is called repeatedly and should
        /// have no side effects.
        /// </summary>
        public void RunUntil(Func<bool> done, int maxFrames)
        {
            for (var i = 0; i < maxFrames && !done(); i++) RunFrame();
            Assert.True(done(), $"Not reached within {maxFrames} frames; the state is {State?.GetType().Name}.");
        }

        /// <summary>
        /// The picture is taken by TakePending while this frame draws, so each shot also moves the
        /// game on by one frame.
        /// </summary>
        public void Shoot(string name)
        {
            _pending = Path.Combine(ShotFolder, name + ".png");
            RunFrame();
        }

        public void AssertNoFault()
        {
            Assert.Empty(_log.Messages(LogLevel.Exception));
            // Missing yet: the chest's view.
            Assert.DoesNotContain(_log.Messages(LogLevel.Error), m => !m.Contains(CoreChestLocationGenerateServiceKey, StringComparison.Ordinal));
        }

        private static string CoreChestLocationGenerateServiceKey => GameParts.Core.WaveContent.CoreChestLocationGenerateService.ChestViewKey;

        private void RunFrame()
        {
            // Loading runs at normal speed because no battle state exists yet. After that the
            // scale is set again before each frame, which overrides a change made by the game in
            // between.
            if (State is not null) _host.Time.TimeScale = Speed;
            _host.RunFrame();
        }

        private void TakePending()
        {
            if (_pending is null) return;
            // Removes a picture left by an earlier run, so an old one cannot pass for the new.
            // Delete does nothing when the file does not exist.
            File.Delete(_pending);
            _host.Window.SaveScreenshot(_pending);
            _pending = null;
        }

        public void Dispose()
        {
            // The player is detached while the host still exists, and the log outlives the host to
            // catch its shutdown messages. The folder goes last, once the host using it is
            // disposed.
            _player.Dispose();
            _host.Dispose();
            _log.Dispose();
            Directory.Delete(_dir, recursive: true);
        }
    }
}
