namespace MetaPart.Characters;

public interface ICharacterCategoriesProvider
{
    string MainCharacter { get; }

    /// <summary>The companion heroes' keys, in display order.</summary>
    IReadOnlyList<string> Summons { get; }
}
