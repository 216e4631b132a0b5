/*
 * Watches the saved location index and launches the hero tutorial when progress is far enough.
 * StartListen subscribes to the index and sets the feature gate; the first index that passes the
 * filters drops the subscription and asks the tutorial service for the tutorial. Unlike the
 * following-tutorial handlers, it waits for no earlier tutorial's pass.
 */
using Engine.Di;
using Game.App.Analytics;
using GameParts.Core.Progress;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using R3;

namespace Game.Tutorials.Framework.Start;

/// <summary>
/// Starts the hero tutorial once in a run, when the saved wave index reaches 9, and keeps the settings and the summons
/// closed until its pass is published.
/// </summary>
public sealed class HeroTutorialStartHandler : StartTutorialHandler
{
    private readonly ITutorialService _tutorialService;
    private readonly ITutorialPassService _tutorialPassService;
    private readonly IVisibleFeatureHandler _visibleFeatureHandler;
    private readonly ICoreProgress _coreProgress;
    private readonly DiContainer _container;
    private readonly CompositeDisposable _disposable = new();
    /// <summary>
    /// Inclusive: index 8 does not start the tutorial, 9 does, and so does a save already at 12.
    /// </summary>
    private readonly int neededIndex;
    /// <summary>
    /// Never reset, so calling StartListen again on this instance cannot launch the tutorial twice.
    /// </summary>
    private bool isTriggered;

    public HeroTutorialStartHandler(
        ITutorialService tutorialService,
        ITutorialPassService tutorialPassService,
        IAnalyticsAdapter analyticsAdapter,
        IVisibleFeatureHandler visibleFeatureHandler,
        ICoreProgress coreProgress,
        DiContainer container)
    {
        _tutorialService = tutorialService;
        _tutorialPassService = tutorialPassService;
        AnalyticsAdapter = analyticsAdapter;
        _visibleFeatureHandler = visibleFeatureHandler;
        _coreProgress = coreProgress;
        _container = container;
        neededIndex = 9;
    }

    public string CurrentTutorial => TutorialConstants.HeroApplyTutorial;

    public string TutorialAssetKey => "hero-tutorial";

    public IAnalyticsAdapter AnalyticsAdapter { get; }

    public override void StartListen()
    {
        // Clear drops old subscriptions but keeps the container usable, so repeated calls do not
        // stack up listeners.
        _disposable.Clear();
        _coreProgress.LastLocationIndex
            .Where(index => index >= neededIndex)
            .Where(_ => !_tutorialPassService.IsTutorialPassed(CurrentTutorial))
            .Where(_ => !isTriggered)
            .Subscribe(_ => StartTutorial())
            .AddTo(_disposable);
        GateUntilPassed(_tutorialPassService, CurrentTutorial, AffectFeaturesVisibility);
    }

    public override void StopListen() => _disposable.Clear();

    private void AffectFeaturesVisibility(bool isTutorialPassed)
    {
        // False closes the feature, true opens it.
        _visibleFeatureHandler.Handler(FeatureType.Settings).MarkAllowed(isTutorialPassed);
        _visibleFeatureHandler.Handler(FeatureType.Summons).MarkAllowed(isTutorialPassed);
    }

    private void StartTutorial()
    {
        // Set before the launch, so an index arriving while the tutorial is being created fails
        // the filter.
        isTriggered = true;
        StopListen();
        _tutorialService.StartTutorial(TutorialAssetKey, _container);
    }
}
