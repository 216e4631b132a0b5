/*
 * Waits on the tutorial service's place events and, at the first match, drops its subscription
 * before asking that service to build the tutorial with the injected container.
 */
using Engine.Di;
using Game.App.Analytics;
using R3;

namespace Game.Tutorials.Framework.Start;

/// <summary>Starts the first fight tutorial at <see cref="TutorialPlace.MetaLoaded"/> while it is not passed.</summary>
public sealed class TutorialLevel1StartHandler(
    ITutorialService tutorialService,
    ITutorialPassService tutorialPassService,
    IAnalyticsAdapter analyticsAdapter,
    DiContainer container) : StartTutorialHandler
{
    public const string TutorialAssetKey = "main-core-tutorial";

    private readonly CompositeDisposable _disposable = new();

    public IAnalyticsAdapter AnalyticsAdapter { get; } = analyticsAdapter;

    public override void StartListen()
    {
        // Clear leaves the composite usable, so calling StartListen again replaces the
        // subscription instead of doubling it.
        _disposable.Clear();
        tutorialService.OnPlaceTriggered
            .Where(_ => !tutorialPassService.IsTutorialPassed(TutorialConstants.FirstInGameTutorial))
            .Where(place => place == TutorialPlace.MetaLoaded)
            .Subscribe(_ => StartTutorial())
            .AddTo(_disposable);
    }

    public override void StopListen() => _disposable.Clear();

    private void StartTutorial()
    {
        // Unsubscribing first keeps a further MetaLoaded event, even one raised during the build,
        // from starting a second tutorial.
        StopListen();
        tutorialService.StartTutorial(TutorialAssetKey, container);
    }
}
