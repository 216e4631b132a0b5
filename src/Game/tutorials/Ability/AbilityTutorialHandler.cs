/*
 * Runs the ability tutorial as one asynchronous flow that Start launches and does not wait for.
 * RunFlow loads the overlay with touches locked, opens the two features, awaits ShowUsageTutorial
 * and only then marks the tutorial passed, so an exception on the way leaves it unmarked here. The
 * touch lock, the drag block and the lifted button are held in using blocks and released however
 * the step ends. UiHandler is shared between the steps and stays null until the overlay is loaded.
 */
using Engine.Assets;
using Engine.Di;
using Engine.Scenes;
using Engine.Tasks;
using Game.App.Analytics;
using Game.App.Project;
using Game.App.StateMachine;
using Game.Meta.Abilities;
using Game.Tutorials.Helpers;
using Game.Tutorials.Flows;
using Game.Tutorials.Framework;
using Game.Tutorials.Framework.Events;
using Game.Ui.Cameras;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;

namespace Game.Tutorials.Ability;

/// <summary>
/// The ability tutorial: opens the ability bar and the automatic casting toggle, waits until the bar's first ability
/// is ready, then slows the world, lifts that button above the vignette and waits for its next cast. Passing it opens
/// the wave indicator and starts the quest tutorial.
/// </summary>
public sealed class AbilityTutorialHandler : GuardedTutorialHandler
{
    /// <summary>
    /// Counted in real seconds, whatever the game speed.
    /// </summary>
    public const float OverlayDelaySeconds = 3f;

    private const string overCanvasName = SortingLayerNames.Tutorial;
    /// <summary>
    /// Has to stay above AbilityTutorialTemplates.OverlayOrder, 900 on the same sorting layer, or
    /// the vignette would cover the lifted button.
    /// </summary>
    private const int overCanvasOrder = 1000;

    public AssetReference uiTemplate = new("");

    private DiContainer _container = null!;
    private ITutorialPassService _tutorialPassService = null!;
    private IAnalyticsAdapter _analyticsAdapter = null!;
    private IVisibleFeatureHandler _visibleFeatureHandler = null!;

    public AbilityUITutorial? UiHandler { get; private set; }

    protected override Component? LoadedOverlay => UiHandler;

    [Inject]
    public void Construct(
        IUiCameraProvider uiCameraProvider,
        DiContainer container,
        ITutorialPassService tutorialPassService,
        ITutorialService tutorialService,
        IVisibleFeatureHandler visibleFeatureHandler,
        IAnalyticsAdapter analyticsAdapter)
    {
        _container = container;
        _tutorialPassService = tutorialPassService;
        _visibleFeatureHandler = visibleFeatureHandler;
        _analyticsAdapter = analyticsAdapter;
    }

    protected override void Start() => ShowTutorial().Forget();

    /// <summary>
    /// Before the overlay is loaded there is nothing to hide, and a finished task is returned.
    /// </summary>
    protected override Task HideOverlay() => UiHandler?.Hide() ?? Task.CompletedTask;

    protected override async Task RunFlow()
    {
        _analyticsAdapter.SendEvent(new AbilityEvent_Start());
        // Touches stay locked through the delay and the loading, so the player cannot act before
        // the overlay is there.
        using (LockTouches())
        {
            await Tasks.Delay(OverlayDelaySeconds, scaled: false);
            UiHandler = await LoadOverlay<AbilityUITutorial>(uiTemplate, _container);
            UiHandler.Show();
        }
        // Opened before the usage step, which looks up the bar and waits for its first button to
        // become usable.
        _visibleFeatureHandler.Handler(FeatureType.Abilities).MarkAllowed(true);
        _visibleFeatureHandler.Handler(FeatureType.AutoAbilities).MarkAllowed(true);
        await ShowUsageTutorial();
        _tutorialPassService.MarkTutorialPassed(TutorialConstants.AbilityTutorial);
        _analyticsAdapter.SendEvent(new AbilityEvent_Finish());
    }

    private Task ShowTutorial() => RunGuarded();

    private async Task ShowUsageTutorial()
    {
        var bar = Registered(AbilitiesContainer.RegistryKey);
        // The highlight reads the element's position once, so a bar dragged afterwards would leave
        // the hand pointing at the wrong spot.
        using (BlockDrags(bar))
        {
            var element = FirstElement(bar);
            // Inactive children are searched too, so a button that is still switched off is found
            // and not reported as missing.
            var button = element.GetInChildren<BaseAbilityButton>(includeInactive: true)
                ?? throw new InvalidOperationException($"The ability bar's first element '{element.Name}' holds no ability button.");
            // The world is slowed only after this wait, so the ability gets ready at normal speed.
            await WaitWhile(() => !button.IsInteractable);
            using (Lift(element, overCanvasName, overCanvasOrder))
            {
                SlowWorld();
                await UiHandler!.ShowUseAbility(element.Transform.Position);
                // Subscribed only now: a cast while the highlight faded in does not count.
                var controller = button.AbilityController
                    ?? throw new InvalidOperationException($"The ability button '{button.Name}' has no ability.");
                await controller.OnUsed.WaitTrigger(Tasks, CancellationToken.None);
                _analyticsAdapter.SendEvent(new AbilityEvent_Used());
                // The world speeds up before the fade, so play goes on while the overlay clears.
                // The lift is held until the fade has ended, which keeps the button above the dark
                // layer for as long as that is visible.
                RestoreWorldSpeed();
                await UiHandler.HideUseAbility(false);
            }
        }
    }

    private static SceneObject FirstElement(SceneObject bar)
    {
        // An empty bar is reported by its key here, before GetChild(0) is asked for a child that
        // does not exist.
        if (bar.Transform.ChildCount == 0)
            throw new InvalidOperationException($"The ability bar '{AbilitiesContainer.RegistryKey}' has no element to point at.");
        return bar.Transform.GetChild(0).SceneObject;
    }
}
