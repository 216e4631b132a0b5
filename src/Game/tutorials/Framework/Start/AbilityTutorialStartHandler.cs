using Engine.Di;
using Game.App.Analytics;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using R3;

namespace Game.Tutorials.Framework.Start;

/// <summary>
/// Starts the ability tutorial once the first fight is passed (at once, or at the next <see cref="TutorialPlace.MetaLoaded"/>),
/// and keeps the ability bar, its automatic casting and the wave indicator closed until it is passed.
/// </summary>
public sealed class AbilityTutorialStartHandler(
    ITutorialService tutorialService,
    ITutorialPassService tutorialPassService,
    IAnalyticsAdapter analyticsAdapter,
    IVisibleFeatureHandler visibleFeatureHandler,
    DiContainer container) : StartTutorialHandler
{
    private readonly CompositeDisposable _disposable = new();

    public string CurrentTutorial => TutorialConstants.AbilityTutorial;

    public string PreviousTutorial => TutorialConstants.FirstInGameTutorial;

    public string TutorialAssetKey => "ability-tutorial";

    public IAnalyticsAdapter AnalyticsAdapter { get; } = analyticsAdapter;

    public override void StartListen()
    {
        _disposable.Clear();
        tutorialService.OnPlaceTriggered
            .Where(_ => !tutorialPassService.IsTutorialPassed(CurrentTutorial) && tutorialPassService.IsTutorialPassed(PreviousTutorial))
            .Where(place => place == TutorialPlace.MetaLoaded)
            .Subscribe(_ => StartTutorial())
            .AddTo(_disposable);
        tutorialPassService.PassedTutorials.ObserveAdd()
            .Where(_ => !tutorialPassService.IsTutorialPassed(CurrentTutorial))
            .Where(added => added.Value == PreviousTutorial)
            .Subscribe(_ => StartTutorial())
            .AddTo(_disposable);
        // Outlives StopListen: the gates open when the pass is published, after the tutorial has started.
        tutorialPassService.PassedTutorials.ObserveAdd()
            .Where(added => added.Value == CurrentTutorial)
            .Subscribe(_ => AffectFeaturesVisibility(true));
        AffectFeaturesVisibility(tutorialPassService.IsTutorialPassed(CurrentTutorial));
    }

    public override void StopListen() => _disposable.Clear();

    private void AffectFeaturesVisibility(bool isTutorialPassed)
    {
        visibleFeatureHandler.Handler(FeatureType.Abilities).MarkAllowed(isTutorialPassed);
        visibleFeatureHandler.Handler(FeatureType.AutoAbilities).MarkAllowed(isTutorialPassed);
        visibleFeatureHandler.Handler(FeatureType.WaveIndicator).MarkAllowed(isTutorialPassed);
    }

    private void StartTutorial()
    {
        StopListen();
        tutorialService.StartTutorial(TutorialAssetKey, container);
    }
}
