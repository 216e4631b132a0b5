/*
 * Shows the level of a single stat, named by the quest's payload, as the quest's progress.
 */
using Engine.Di;
using MetaPart.Upgrades;
using R3;

namespace MetaPart.Quests.Controllers;

/// <summary>Counts the levels of the stat its payload names.</summary>
public sealed class UpgradeStatQuestController(IUpgradesService upgradeService) : BaseQuestController
{
    private readonly IUpgradesService _upgradeService = upgradeService;

    public override void BeginObserve(QuestModel model)
    {
        base.BeginObserve(model);
        // Whatever the base call or an earlier BeginObserve left in _subscriptions is dropped
        // here, before the level is followed.
        _subscriptions.Clear();
        var type = QuestPayload.Read<UpgradeType>(model, "UpgradeType");
        FollowCount(_upgradeService.GetUpgradeLevel(type), level => level);
    }

    public sealed class Factory : PlaceholderFactory<IUpgradesService, UpgradeStatQuestController>;
}
