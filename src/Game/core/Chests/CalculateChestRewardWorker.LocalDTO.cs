/*
 * Carries one chest element from CalculateContent to whoever pays it out.
 */
namespace Korvane.Chests.ChestOpenLogic;

public sealed partial class CalculateChestRewardWorker
{
    public sealed record LocalDTO(string Key, string Expression, float Probability) : IChestConfig.IChestInsideElement;
}
