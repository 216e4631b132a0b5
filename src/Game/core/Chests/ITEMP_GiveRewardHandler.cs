namespace Korvane.Chests.ChestOpenLogic;

/// <summary>Pays chest elements at once, without rolls, pauses or flights.</summary>
public interface ITEMP_GiveRewardHandler
{
    void GiveReward(IReadOnlyList<IChestConfig.IChestInsideElement> elements);
}
