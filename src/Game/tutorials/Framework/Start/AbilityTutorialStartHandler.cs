using Engine.Di;
using Game.App.Analytics;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;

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
    DiContainer container) : FollowingTutorialStartHandler(tutorialService, tutorialPassService, analyticsAdapter, container)
{
    public override string CurrentTutorial => TutorialConstants.AbilityTutorial;

    public override string PreviousTutorial => TutorialConstants.FirstInGameTutorial;

    public override string TutorialAssetKey => "ability-tutorial";

    protected override void AffectFeaturesVisibility(bool isTutorialPassed)
    {
        visibleFeatureHandler.Handler(FeatureType.Abilities).MarkAllowed(isTutorialPassed);
        visibleFeatureHandler.Handler(FeatureType.AutoAbilities).MarkAllowed(isTutorialPassed);
        visibleFeatureHandler.Handler(FeatureType.WaveIndicator).MarkAllowed(isTutorialPassed);
    }
}
