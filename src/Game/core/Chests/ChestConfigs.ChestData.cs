/*
 * Keeps one configured chest in public fields and exposes them read-only through IChestConfig.
 */
namespace Korvane;

public sealed partial class ChestConfigs
{
    public sealed class ChestData : IChestConfig
    {
        public string key = "";

        public List<Data> chestContent = [];

        string IChestConfig.Key => key;

        IReadOnlyList<IChestConfig.IChestInsideElement> IChestConfig.Elements => chestContent;
    }
}
