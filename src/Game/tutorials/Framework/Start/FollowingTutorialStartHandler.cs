using Engine.Di;
using Game.App.Analytics;
using R3;

namespace Game.Tutorials.Framework.Start;

/// <summary>
/// Starts a tutorial once the one before it is passed: at once when that pass is published, else at the next
/// <see cref="TutorialPlace.MetaLoaded"/>; and keeps the features it teaches closed until it is passed itself.
/// </summary>
public abstract class FollowingTutorialStartHandler(
    ITutorialService tutorialService,
    ITutorialPassService tutorialPassService,
    IAnalyticsAdapter analyticsAdapter,
    DiContainer container) : StartTutorialHandler
{
    private readonly CompositeDisposable _disposable = new();

    public abstract string CurrentTutorial { get; }

    public abstract string PreviousTutorial { get; }

    public abstract string TutorialAssetKey { get; }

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
        GateUntilPassed(tutorialPassService, CurrentTutorial, AffectFeaturesVisibility);
    }

    public override void StopListen() => _disposable.Clear();

    /// <summary>Opens or closes the features the tutorial teaches.</summary>
    protected abstract void AffectFeaturesVisibility(bool isTutorialPassed);

    private void StartTutorial()
    {
        StopListen();
        tutorialService.StartTutorial(TutorialAssetKey, container);
    }
}
