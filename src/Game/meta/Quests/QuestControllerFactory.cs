/*
 * Maps a quest type to the matching controller factory and passes it the service that controller
 * watches. The quest services call Create once for each quest they start, then run Init and
 * BeginObserve themselves.
 */
using MetaPart.Counters;
using MetaPart.Inventory;
using MetaPart.Quests.Controllers;
using MetaPart.Upgrades;

namespace MetaPart.Quests;

/// <summary>A new controller for a quest type, handed the one service it observes; null for a type without one.</summary>
public sealed class QuestControllerFactory(
    IGlobalCountersService globalCounters,
    IUpgradesService upgrades,
    IInventory inventory,
    KillMobsQuestController.Factory killMobs,
    KillMobOfTypeQuestController.Factory killMobOfType,
    UpgradeStatQuestController.Factory upgradeStat,
    UpgradeAnyStatQuestController.Factory upgradeAnyStat,
    SpendCurrencyQuestController.Factory spendCurrency,
    ArenaPassedQuestController.Factory arenaPassed,
    UnlockHeroQuestController.Factory unlockHero)
{
    /// <summary>
    /// ReachLevel has no arm, so it gives null like any undefined number, and callers must check
    /// for that. A new type needs an arm here, a factory parameter above and a binding in
    /// QuestFeatureInstaller.
    /// </summary>
    public IQuestController? Create(QuestType type) => type switch
    {
        QuestType.KillEnemy => killMobs.Create(globalCounters),
        QuestType.KillEnemyOfType => killMobOfType.Create(globalCounters),
        QuestType.UpgradeStat => upgradeStat.Create(upgrades),
        QuestType.UpgradeAnyStat => upgradeAnyStat.Create(upgrades),
        QuestType.SpendCurrency => spendCurrency.Create(globalCounters),
        QuestType.ArenaPassed => arenaPassed.Create(globalCounters),
        QuestType.UnlockHero => unlockHero.Create(inventory),
        _ => null,
    };
}
