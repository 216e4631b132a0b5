/*
 * Registers the quest feature with the container: the configurations, one factory per controller,
 * the factory that chooses among them, the chain and its store. The services the controllers
 * watch, the currency service and the data manager are not bound here, so the container must get
 * them elsewhere.
 */
using Engine.Di;
using MetaPart.Counters;
using MetaPart.Inventory;
using MetaPart.Quests.Achievements;
using MetaPart.Quests.Controllers;
using MetaPart.Quests.Daily;
using MetaPart.Upgrades;

namespace MetaPart.Quests;

/// <summary>
/// The quest chain with its controllers and store. The daily quests and achievements get only their
/// configurations here: nothing runs them yet.
/// </summary>
public sealed class QuestFeatureInstaller : MonoInstaller
{
    /// <summary>
    /// All three configuration fields must be set before InstallBindings runs, because it binds the
    /// instances they hold at that moment.
    /// </summary>
    public QuestConfig questConfig = null!;

    public AchievementsConfig achievementsConfig = null!;

    public DailyQuestConfig dailyQuestConfig = null!;

    public override void InstallBindings()
    {
        Container.Bind<QuestConfig>().FromInstance(questConfig);
        Container.Bind<AchievementsConfig>().FromInstance(achievementsConfig);
        Container.Bind<DailyQuestConfig>().FromInstance(dailyQuestConfig);
        Container.BindFactory<IGlobalCountersService, KillMobsQuestController, KillMobsQuestController.Factory>().AsSingle();
        Container.BindFactory<IGlobalCountersService, KillMobOfTypeQuestController, KillMobOfTypeQuestController.Factory>().AsSingle();
        Container.BindFactory<IUpgradesService, UpgradeStatQuestController, UpgradeStatQuestController.Factory>().AsSingle();
        Container.BindFactory<IUpgradesService, UpgradeAnyStatQuestController, UpgradeAnyStatQuestController.Factory>().AsSingle();
        Container.BindFactory<IGlobalCountersService, SpendCurrencyQuestController, SpendCurrencyQuestController.Factory>().AsSingle();
        Container.BindFactory<IGlobalCountersService, ArenaPassedQuestController, ArenaPassedQuestController.Factory>().AsSingle();
        Container.BindFactory<IInventory, UnlockHeroQuestController, UnlockHeroQuestController.Factory>().AsSingle();
        // Its constructor takes all seven controller factories bound above, so leaving one out
        // would break resolving it, and the chain with it.
        Container.Bind<QuestControllerFactory>().AsSingle();
        // Bound by interface only: the panel asks for IQuestsService, and IInitializable gives the
        // container the entry point that starts the chain. Nothing can request QuestService by its
        // class.
        Container.BindInterfacesTo<QuestService>().AsSingle();
        Container.BindInterfacesAndSelfTo<QuestProgressService>().AsSingle();
    }
}
