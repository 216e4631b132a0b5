/*
 * Runs the first fight's guided flow: Start launches RunFlow under the base class's guard, which
 * loads the overlay, points at the gold counter and then walks through the upgrades still below
 * level 2. Each step pairs a lifted interface object with a show and a hide call on the overlay,
 * and reads gold and levels live from the injected services. The pass is marked after the last
 * step, so a failure on the way leaves it unmarked and goes through ForceStop, which frees lifts,
 * drag blocks, touch locks and world speed.
 */
using Engine.Assets;
using Engine.Di;
using Engine.Scenes;
using Engine.Tasks;
using Game.App.Analytics;
using Game.App.Buses;
using Game.App.Project;
using Game.Tutorials.Helpers;
using Game.Tutorials.Flows;
using Game.Tutorials.Framework;
using Game.Tutorials.Framework.Events;
using Game.Ui.Cameras;
using MetaPart.Stats;
using MetaPart.Upgrades;
using R3;
using Services.Currency;

namespace Game.Tutorials.FirstFight;

/// <summary>
/// The first fight tutorial: points at the gold counter, then at the attack damage, attack speed and health rows of
/// the stats panel in turn. Each upgrade step waits (touches locked) for 20 gold, slows the world, lifts the row above
/// the vignette and waits until that level is 2. Passing it starts the ability tutorial.
/// </summary>
public sealed class Level1TutorialHandler : GuardedTutorialHandler
{
    public const string GoldCounterKey = "gold-hud-identifier";
    public const string StatsContentKey = "stats-content-identifier";
    public const float GoldNeeded = 20f;
    public const int LevelNeeded = 2;
    public const float OverlayDelaySeconds = 3f;
    public const float CoinsPointerSeconds = 3f;
    public const float PauseBetweenUpgradesSeconds = 6f;

    private const string overCanvasName = SortingLayerNames.Tutorial;
    /// <summary>
    /// Must stay above Level1TutorialTemplates.OverlayOrder (900) on the same sorting layer, or the
    /// vignette would cover the lifted element.
    /// </summary>
    private const int overCanvasOrder = 1000;

    /// <summary>
    /// Set by Level1TutorialTemplates.Handler when it builds the object; RunFlow loads the overlay
    /// from it.
    /// </summary>
    public AssetReference uiTemplate = new("");

    private DiContainer _container = null!;
    private ICurrencyService _currencyService = null!;
    private ICurrentStatsController _currentStatsController = null!;
    private ITutorialPassService _tutorialPassService = null!;
    private IAnalyticsAdapter _analyticsAdapter = null!;

    /// <summary>
    /// Null until RunFlow has loaded the overlay, so a stop during the opening delay finds nothing
    /// to hide.
    /// </summary>
    public Level1UITutorial? UiHandler { get; private set; }

    protected override Component? LoadedOverlay => UiHandler;

    [Inject]
    public void Construct(
        IUiCameraProvider uiCameraProvider,
        DiContainer container,
        IEventBusesProvider eventBusesProvider,
        ICurrencyService currencyService,
        ICurrentStatsController currentStatsController,
        ITutorialPassService tutorialPassService,
        ITutorialService tutorialService,
        IAnalyticsAdapter analyticsAdapter)
    {
        _container = container;
        _currencyService = currencyService;
        _currentStatsController = currentStatsController;
        _tutorialPassService = tutorialPassService;
        _analyticsAdapter = analyticsAdapter;
    }

    /// <summary>Lifts <paramref name="target"/> above the vignette; the handle puts it back.</summary>
    public IDisposable Overlay(SceneObject target) =>
        Lift(target, overCanvasName, overCanvasOrder);

    public void SendEvent(CoreTutorialComplete e) => _analyticsAdapter.SendEvent(e);

    /// <summary>
    /// Nothing awaits the flow; RunGuarded catches and logs its failures.
    /// </summary>
    protected override void Start() => ShowTutorial().Forget();

    protected override Task HideOverlay() => UiHandler?.Hide() ?? Task.CompletedTask;

    protected override async Task RunFlow()
    {
        SendEvent(new CoreEvent_Start());
        using (LockTouches())
        {
            await Tasks.Delay(OverlayDelaySeconds);
            // A template that fails to load throws here; the using still releases the touch lock.
            UiHandler = await LoadOverlay<Level1UITutorial>(uiTemplate, _container);
            UiHandler.Show();
        }
        await ShowCoinsTutorial();
        await ShowUpgradeTutorial();
        // Publishing the pass is what lets AbilityTutorialStartHandler launch the next tutorial,
        // so it comes after both parts.
        _tutorialPassService.MarkTutorialPassed(TutorialConstants.FirstInGameTutorial);
        SendEvent(new CoreEvent_Finish());
    }

    public async Task ShowCoinsTutorial()
    {
        var target = Registered(GoldCounterKey);
        // Disposed in reverse order: touches come back first, then the counter returns to its
        // place.
        using (Overlay(target))
        using (LockTouches())
        {
            await UiHandler!.ShowCredits(target.Transform.Position);
            await Tasks.Delay(CoinsPointerSeconds);
            await UiHandler.HideCredits(false);
        }
    }

    public async Task ShowUpgradeTutorial()
    {
        var gold = _currencyService.GetProperty(CurrencyType.Gold);
        // These are live properties, so each check below sees upgrades bought during earlier
        // steps.
        var attack = _currentStatsController.GetLevel(UpgradeType.AttackDamage);
        var attackSpeed = _currentStatsController.GetLevel(UpgradeType.AttackSpeed);
        var health = _currentStatsController.GetLevel(UpgradeType.Hp);
        // Both attack upgrades bought elsewhere: the tutorial counts all three as done.
        if (attack.CurrentValue >= LevelNeeded && attackSpeed.CurrentValue >= LevelNeeded)
        {
            SendEvent(new CoreEvent_Attack());
            SendEvent(new CoreEvent_AttackSpeed());
            SendEvent(new CoreEvent_Health());
            return;
        }
        var content = Registered(StatsContentKey);
        // Each row's position is read once per step, so a scrolled panel would leave the pointer
        // beside its row.
        using (BlockDrags(content))
        {
            var rows = Rows(content);
            var ui = UiHandler!;
            if (attack.CurrentValue < LevelNeeded)
                await UpgradeStep(rows[0], gold, attack, ui.ShowLevelUpAttack, ui.HideLevelUpAttack, new CoreEvent_Attack());
            if (attackSpeed.CurrentValue < LevelNeeded)
            {
                // Unscaled time: six real seconds whatever the world speed, and also when the
                // attack step was skipped.
                await Tasks.Delay(PauseBetweenUpgradesSeconds, scaled: false);
                await UpgradeStep(rows[1], gold, attackSpeed, ui.ShowLevelUpAttackSpeed, ui.HideLevelUpAttackSpeed, new CoreEvent_AttackSpeed());
            }
            if (health.CurrentValue < LevelNeeded)
            {
                await Tasks.Delay(PauseBetweenUpgradesSeconds, scaled: false);
                await UpgradeStep(rows[2], gold, health, ui.ShowLevelUpHealth, ui.HideLevelUpHealth, new CoreEvent_Health());
            }
        }
    }

    private Task ShowTutorial() => RunGuarded();

    private async Task UpgradeStep(
        SceneObject row,
        ReadOnlyReactiveProperty<float> gold,
        ReadOnlyReactiveProperty<int> level,
        Func<System.Numerics.Vector3, Task> show,
        Func<bool, Task> hide,
        CoreTutorialComplete stepEvent)
    {
        // The fight earns the gold meanwhile; the player cannot touch anything yet.
        using (LockTouches())
            await WaitWhile(() => gold.CurrentValue < GoldNeeded);
        // Slowed only after the gold is there; at a tenth of the speed the fight would take ten
        // times as long to earn it.
        SlowWorld();
        using (Overlay(row))
        {
            await show(row.Transform.Position);
            // At level 1 the test holds and the step waits; at level 2 or more it ends.
            await WaitWhile(() => level.CurrentValue < LevelNeeded);
            SendEvent(stepEvent);
            // Awaited inside the using, so the row stays lifted until the vignette has lightened.
            await hide(false);
        }
        // Not reached when the step throws; ForceStop then restores the speed.
        RestoreWorldSpeed();
    }

    /// <summary>The stats panel's first three rows: attack damage, attack speed, health.</summary>
    private static SceneObject[] Rows(SceneObject content)
    {
        // Rows are found by child order alone, so reordering the panel would point the steps at
        // the wrong upgrades; further rows are ignored.
        if (content.Transform.ChildCount < 3)
            throw new InvalidOperationException($"The stats panel '{StatsContentKey}' has {content.Transform.ChildCount} rows; the first fight needs three.");
        return [content.Transform.GetChild(0).SceneObject, content.Transform.GetChild(1).SceneObject, content.Transform.GetChild(2).SceneObject];
    }
}
