using Engine.Di;
using MetaPart.Upgrades;
using R3;

namespace MetaPart.Quests.Controllers;

/// <summary>Counts levels bought of any stat; in lifetime mode it starts from every level above the first.</summary>
public sealed class UpgradeAnyStatQuestController(IUpgradesService upgradeService) : BaseQuestController
{
    private readonly IUpgradesService _upgradeService = upgradeService;

    public override void BeginObserve(QuestModel model)
    {
        base.BeginObserve(model);
        var levels = Enum.GetValues<UpgradeType>().Select(_upgradeService.GetUpgradeLevel).ToArray();
        if (!model.LocalValueHandling) SetProgress(levels.Sum(level => level.CurrentValue - 1));
        foreach (var level in levels)
            level.Skip(1).Subscribe(_ => SetProgress(Progress + 1f)).AddTo(_subscriptions);
    }

    public sealed class Factory : PlaceholderFactory<IUpgradesService, UpgradeAnyStatQuestController>;
}
