/*
 * Pays out a list of chest elements by sending each to the inventory or the currency service
 * according to its key. Probability is not read, so an element with 0.1 is paid in full.
 */
using Korvane.TempBootstrap;
using MetaPart.Inventory;
using Services.Currency;
using static Game.App.Inventory.CharactersPutHandler;

namespace Korvane.Chests.ChestOpenLogic;

/// <summary>Pays chest elements at once: a hero not owned yet goes into the inventory, "coin" and "gem" amounts are credited.</summary>
public sealed partial class TEMP_GiveRewardHandler : ITEMP_GiveRewardHandler
{
    private readonly IInventory _inventory;
    private readonly ICurrencyServiceWritable _currency;

    public TEMP_GiveRewardHandler(IInventory inventory, ICurrencyServiceWritable currency)
    {
        _inventory = inventory;
        _currency = currency;
    }

    public void GiveReward(IReadOnlyList<IChestConfig.IChestInsideElement> elements)
    {
        foreach (var element in elements)
        {
            // Keys are compared with case, and an element with any other key is passed over
            // silently.
            switch (element.Key)
            {
                case "character": GiveCharacter(element.Expression); break;
                case "coin": Credit(CurrencyType.Gold, element.Expression); break;
                case "gem": Credit(CurrencyType.Gem, element.Expression); break;
            }
        }
    }

    private void GiveCharacter(string characterKey)
    {
        // Ownership is judged by the character id in the payload, not by the item's ID, so a hero
        // stored under another ID still counts.
        if (_inventory.Items.Any(item => item.Payload is CharacterInventoryPayload owned && owned.CharacterID == characterKey)) return;
        _inventory.Put(new InventoryItem("character_" + characterKey, 1, new CharacterInventoryPayload(characterKey, 1)));
    }

    private void Credit(CurrencyType type, string expression)
    {
        // An expression that cannot be read as an amount credits nothing, and the remaining
        // elements are still paid.
        if (DropSpawnHandler.TryReadAmount(expression, out var amount)) _currency.AddValue(type, amount);
    }
}
