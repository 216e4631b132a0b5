namespace Korvane;

/// <summary>The chests a wave can name by "id", each with its possible contents; a content file.</summary>
public sealed partial class ChestConfigs : IChestConfigsProvider
{
    public const string AssetKey = "ChestConfigs";

    public List<ChestData> chests = [];

    public IChestConfig? GetChest(string key) => chests.FirstOrDefault(chest => string.Equals(chest.key, key, StringComparison.Ordinal));
}
