using Engine.Di;
using Game.App.Analytics;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;
using R3;

namespace Game.Tutorials.Framework.Start;

/// <summary>Starts the quest tutorial once the ability tutorial is passed, and keeps the quests closed until it is passed.</summary>
public sealed class QuestsStartTutorialHandler(
    ITutorialService tutorialService,
    ITutorialPassService tutorialPassService,
    IAnalyticsAdapter analyticsAdapter,
    DiContainer container,
    IVisibleFeatureHandler visibleFeatureHandler) : StartTutorialHandler
{
    private readonly CompositeDisposable _disposable = new();

    public string CurrentTutorial => TutorialConstants.QuestTutorial;

    public string PreviousTutorial => TutorialConstants.AbilityTutorial;

    public string TutorialAssetKey => "quest-tutorial";

    public IAnalyticsAdapter AnalyticsAdapter { get; } = analyticsAdapter;

    public override void StartListen()
    {
        tutorialService.OnPlaceTriggered
            .Where(_ => !tutorialPassService.IsTutorialPassed(CurrentTutorial) && tutorialPassService.IsTutorialPassed(PreviousTutorial))
            .Where(place => place == TutorialPlace.MetaLoaded)
            .Subscribe(_ => StartTutorial())
            .AddTo(_disposable);
        tutorialPassService.PassedTutorials.ObserveAdd()
            .Where(added => added.Value == PreviousTutorial)
            .Where(_ => !tutorialPassService.IsTutorialPassed(CurrentTutorial))
            .Subscribe(_ => StartTutorial())
            .AddTo(_disposable);
        // Outlives StopListen: the gate opens when the pass is published, after the tutorial has started.
        tutorialPassService.PassedTutorials.ObserveAdd()
            .Where(added => added.Value == CurrentTutorial)
            .Subscribe(_ => AffectFeaturesVisibility(true));
        AffectFeaturesVisibility(tutorialPassService.IsTutorialPassed(CurrentTutorial));
    }

    public override void StopListen() => _disposable.Clear();

    private void AffectFeaturesVisibility(bool isTutorialPassed) =>
        visibleFeatureHandler.Handler(FeatureType.Quests).MarkAllowed(isTutorialPassed);

    private void StartTutorial()
    {
        StopListen();
        tutorialService.StartTutorial(TutorialAssetKey, container);
    }
}
