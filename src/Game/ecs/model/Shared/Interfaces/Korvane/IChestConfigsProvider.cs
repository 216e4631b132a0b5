namespace Korvane;

/// <summary>The configured chests, by key.</summary>
public interface IChestConfigsProvider
{
    /// <summary>The first chest whose key is <paramref name="key"/> (ordinal), or null.</summary>
    IChestConfig? GetChest(string key);
}
