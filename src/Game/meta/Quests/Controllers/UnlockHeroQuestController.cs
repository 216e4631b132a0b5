/*
 * Raises progress by one for each inventory addition that carries a character payload, on top of
 * the progress the controller already holds; additions of other items pass without effect.
 */
using Engine.Di;
using Game.App.Inventory;
using MetaPart.Inventory;
using R3;

namespace MetaPart.Quests.Controllers;

/// <summary>Counts heroes added to the inventory from the quest's start; earlier heroes never count.</summary>
public sealed class UnlockHeroQuestController(IInventory inventory) : BaseQuestController
{
    private readonly IInventory _inventory = inventory;

    public override void BeginObserve(QuestModel model)
    {
        base.BeginObserve(model);
        // LocalValueHandling is not consulted in this method.
        _inventory.Items.ObserveAdd().Subscribe(added =>
        {
            if (added.Value.TryGetPayload<CharactersPutHandler.CharacterInventoryPayload>(out _)) SetProgress(Progress + 1f);
        }).AddTo(_subscriptions);
    }

    public sealed class Factory : PlaceholderFactory<IInventory, UnlockHeroQuestController>;
}
