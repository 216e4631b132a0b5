/*
 * Wraps a booted game so that a test script can play it by taps and read its state. `BootRun`
 * supplies the game and its containers, and `InterfaceDriver` tells what a touch would reach. Most
 * properties look their value up again on each read, so they follow scene loads and popups as
 * frames advance. Waiting goes through `RunUntil`, which `Tap` also uses, and a failed wait
 * reports the state gathered by `Describe`. Disposing ends the run and clears the shared touch
 * locks.
 */
using Engine.Di;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Ui;
using Game.App.Project;
using Game.App.Scenes;
using Game.App.States;
using Game.App.TouchLock;
using Game.Ecs.Model;
using Game.Meta.Abilities;
using Game.Tests.Boot;
using Game.Tutorials.FirstFight;
using Game.Tutorials.Framework;
using Game.Tutorials.Helpers;
using Game.Ui.Gui;
using Game.Ui.Popups;
using Game.Ui.Privacy;
using GameParts.Core.BattleStating;
using GameParts.Core.HeroesSpawner;
using GameParts.Core.MobSpawns;
using GameParts.Core.Progress;
using Korvane.ECS.Extensions;
using Korvane.ECS.FeatureInstaller;
using MetaPart.Hud.Progress;
using MetaPart.Quests.Panel;
using MetaPart.Stats.Panel;
using Services.Currency;
using ThirdParty.StateMachine;

namespace Game.Tests.Tutorials;

/// <summary>
/// A player on the headless game over a data folder: everything it does is a tap through the event system, made once
/// the tapped object is the topmost target there, as a finger would. The test script decides what to tap and when.
/// </summary>
internal sealed class FirstRunPlayer : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so capture is already on when
    /// `BootRun` starts and boot messages are included. The full name is needed because the `Log`
    /// property hides the class of that name here.
    /// </summary>
    private readonly LogCapture _log = Engine.Diagnostics.Log.Capture();

    public FirstRunPlayer(string dataDirectory)
    {
        // Neither the tutorials nor the privacy popup are settled in advance; what the data folder
        // already holds decides whether the player meets them.
        Run = new BootRun(dataDirectory, tutorialsPassed: false, acceptPrivacy: false);
        Driver = new InterfaceDriver(Run.Game.Host);
    }

    public BootRun Run { get; }

    public InterfaceDriver Driver { get; }

    public IReadOnlyList<LogEntry> Log => _log.Entries;

    public long Frame => Run.Game.Host.Time.FrameCount;

    public float TimeScale => Run.Game.Host.Time.TimeScale;

    public int Locks => TouchLocker.LockersCount.CurrentValue;

    public DiContainer Boot => Run.ContextOf().Container;

    public DiContainer Meta => Run.ContextOf(LoadingApplicationState.MetaSceneName).Container;

    public float Gold => Boot.Resolve<ICurrencyService>().GetProperty(CurrencyType.Gold).CurrentValue;

    public int WaveIndex => Boot.Resolve<ICoreProgress>().LastLocationIndex.CurrentValue;

    public PrivacyPopup? PrivacyPopup => Find<PrivacyPopup>();

    /// <summary>
    /// Null when the manager is missing, no result popup is showing, or the result popup is of
    /// another controller type.
    /// </summary>
    public LosePopupController? LosePopup =>
        Run.Game.Host.Scenes.FindWithTag(GuiManager.ManagerTag)?.Get<GuiManager>()?.popupsController.GetShowedPopupByType(PopupType.Result) as LosePopupController;

    /// <summary>The stats panel's rows in their order on screen.</summary>
    public IReadOnlyList<UpgradeBlock> Rows =>
        KeyedObjectRegistry.Get(Level1TutorialHandler.StatsContentKey)!.Transform.Children.Select(c => c.SceneObject.Get<UpgradeBlock>()!).ToList();

    public AbilitiesContainer AbilityBar => KeyedObjectRegistry.Get<AbilitiesContainer>(AbilitiesContainer.RegistryKey)!;

    public QuestView QuestPanel => Find<QuestView>()!;

    public ProgressBar ProgressBar => Find<ProgressBar>()!;

    public void Frames(int count) => Run.Frames(count);

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no frames. It is
    /// evaluated once more for the assertion, so it must give the same answer when repeated;
    /// assigning a found object to a local inside it is fine.
    /// </summary>
    public void RunUntil(Func<bool> done, int maxFrames, string what)
    {
        for (var i = 0; i < maxFrames && !done(); i++) Run.Frames(1);
        Assert.True(done(), $"{what} was not reached within {maxFrames} frames. {Describe()}");
    }

    /// <summary>Where the run stands, for a failure's message.</summary>
    public string Describe()
    {
        // `RunUntil` builds its message even when the wait succeeds, so this method is called
        // during boot too. Returning here keeps the lines below from resolving services before the
        // context has run.
        if (!Run.ContextOf().HasRun) return $"Frame {Frame}, still booting.";
        // Stays null while the fight scene is not loaded or has no context, and the report then
        // says "no fight".
        var fight = Run.Game.Host.Scenes.GetSceneByName(LoadingApplicationState.CoreSceneName)?.AllObjects()
            .Select(o => o.Get<SceneContext>()).FirstOrDefault(c => c is not null)?.Container;
        var mobs = "no fight";
        if (fight is not null)
        {
            var battle = (fight.Resolve<IBattleStateMachine>() as StateMachine<ICoreBattleState>)?.ActualState.CurrentValue;
            var spawner = fight.Resolve<IMobWaveSpawnHandler>();
            var world = fight.Resolve<IECSContext>().Context;
            var alive = spawner.Spawned.Count(id => world.battler.GetEntityWithId(id) is { isAlive: true });
            var hero = world.battler.GetEntityWithId(fight.Resolve<IHeroSpawnHandler>().MainHeroId);
            mobs = $"battle {battle?.GetType().Name}, {alive} of {spawner.Spawned.Count} mobs alive (all spawned {spawner.AllSpawned}), main hero {(hero is { isAlive: true } ? "alive" : "down")}";
        }
        var boss = Find<ProgressBar>()?._callTheBossButton.SceneObject is { } call ? Driver.Check(call).Result.ToString() : "-";
        return $"Frame {Frame}, wave {WaveIndex}, run {Boot.Resolve<ICoreStateProvider>().State.CurrentValue}, {mobs}, gold {Gold}, "
            + $"locks {Locks}, time scale {TimeScale}, lose popup {LosePopup is not null}, boss call {boss}. Errors: {string.Join(" | ", Errors.Select(e => e.Message))}";
    }

    /// <summary>Whether a tap at <paramref name="target"/>'s centre would land on it now.</summary>
    public bool Reachable(SceneObject target) => Driver.Check(target).Result == InterfaceTouchResult.Pressed;

    /// <summary>Taps <paramref name="target"/> once a touch there lands on it, and plays the tap out.</summary>
    public void Tap(SceneObject target, int maxFrames = 600)
    {
        // No frame passes between the successful check and the click, so nothing can slide over
        // the target in between.
        RunUntil(() => Reachable(target), maxFrames, $"a touch landing on '{target.Name}'");
        Assert.True(Driver.Click(target).Landed);
        Frames(InterfaceDriver.ClickFrames());
    }

    /// <summary>A finger tapping at <paramref name="target"/>'s centre whatever lies on top there; the event system decides what it reaches.</summary>
    public void TapBlindly(SceneObject target)
    {
        // The click is queued at the screen position without a check of what lies there, which
        // lets a test prove that a covered button hears nothing. The target must have a screen
        // centre.
        Run.Game.Backend.QueuePointerClick(InterfaceDriver.ScreenCentre(target)!.Value);
        Frames(InterfaceDriver.ClickFrames());
    }

    /// <summary>The rows' buy buttons a player sees and can pay for now, cheapest first.</summary>
    public IEnumerable<UpgradeBlock> AffordableRows() =>
        Rows.Where(r => r.upgradeButton.Interactable && Reachable(r.upgradeButton.SceneObject)).OrderBy(r => Cost(r));

    /// <summary>
    /// Reads the price from the label as shown, so the text must be a plain number in the current
    /// culture. Sorting by it parses just the rows that passed the filter above.
    /// </summary>
    public float Cost(UpgradeBlock row) => float.Parse(row.upgradeCostLabel[0].Text, System.Globalization.CultureInfo.CurrentCulture);

    public IEnumerable<LogEntry> Errors => _log.Entries.Where(e => e.Level >= LogLevel.Error);

    public static bool IsLifted(SceneObject obj, string layer, int order) => TutorialRun.IsLifted(obj, layer, order);

    /// <summary>
    /// The two lifts differ in layer and order: fight steps use 1000 on the tutorial layer, while
    /// hero steps use 10000 on the popup layer to rise above popups.
    /// </summary>
    public static bool IsLiftedInFight(SceneObject obj) => IsLifted(obj, SortingLayerNames.Tutorial, 1000);

    public static bool IsRaisedOverPopups(SceneObject obj) => IsLifted(obj, SortingLayerNames.Popup, 10000);

    /// <summary>
    /// Walks the objects of the loaded scenes on each call and returns the first match, or null.
    /// Callers waiting for something to appear can therefore repeat it each frame.
    /// </summary>
    public T? Find<T>() where T : class =>
        Run.Game.Host.Scenes.LoadedScenes.SelectMany(s => s.AllObjects()).Select(o => o.Get<T>()).FirstOrDefault(c => c is not null);

    public bool Passed(string id) => Boot.Resolve<ITutorialPassService>().IsTutorialPassed(id);

    public void Dispose()
    {
        // The game goes first so that messages logged while it shuts down are still captured. The
        // lock count is static and would otherwise carry over into the next test.
        Run.Dispose();
        _log.Dispose();
        TouchLocker.UnlockAll();
    }
}
