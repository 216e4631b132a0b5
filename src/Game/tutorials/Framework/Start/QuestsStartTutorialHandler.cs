using Engine.Di;
using Game.App.Analytics;
using Korvane.Shared.ECS.Shared.FeatureAvailableServices;

namespace Game.Tutorials.Framework.Start;

/// <summary>Starts the quest tutorial once the ability tutorial is passed, and keeps the quests closed until it is passed.</summary>
public sealed class QuestsStartTutorialHandler(
    ITutorialService tutorialService,
    ITutorialPassService tutorialPassService,
    IAnalyticsAdapter analyticsAdapter,
    DiContainer container,
    IVisibleFeatureHandler visibleFeatureHandler) : FollowingTutorialStartHandler(tutorialService, tutorialPassService, analyticsAdapter, container)
{
    public override string CurrentTutorial => TutorialConstants.QuestTutorial;

    public override string PreviousTutorial => TutorialConstants.AbilityTutorial;

    public override string TutorialAssetKey => "quest-tutorial";

    protected override void AffectFeaturesVisibility(bool isTutorialPassed) =>
        visibleFeatureHandler.Handler(FeatureType.Quests).MarkAllowed(isTutorialPassed);
}
